using Rubble.Engine.Logging;

namespace Rubble.Platform.Ads;

/// <summary>
/// What both simulated networks share: the options, one seeded random source (so a headless run repeats
/// exactly), the engine-clock time provider that answers requests after their latency, and the window overlay.
/// Faults are drawn at their rates, each as random() &lt; rate.
/// </summary>
public sealed class AdSimulation(AdsOptions options, TimeProvider time, IAdOverlay overlay)
{
    public const int NoFillCode = 204;
    public const string NoFillMessage = "No fill";

    private readonly Random _random = new(options.Seed);

    public AdsOptions Options { get; } = options;
    public IAdOverlay Overlay { get; } = overlay;
    public TimeProvider Time { get; } = time;

    /// <summary>Full-screen ads close themselves when their countdown ends (headless runs, where nobody clicks).</summary>
    public bool AutoClose { get; init; }

    public bool Chance(double rate) => _random.NextDouble() < Math.Clamp(rate, 0, 1);

    public LoadOutcome DrawLoad(AdFormatOptions format)
    {
        if (Chance(format.TimeoutRate))
            return LoadOutcome.TimedOut;
        if (Chance(format.FailRate))
            return LoadOutcome.Failed;
        return Chance(format.FillRate) ? LoadOutcome.Filled : LoadOutcome.NoFill;
    }

    /// <summary>Revenue of one impression in US dollars: a few tenths of a cent to two cents.</summary>
    public double DrawRevenue(bool fullScreen) => Math.Round((fullScreen ? 0.004 : 0.0005) + _random.NextDouble() * (fullScreen ? 0.016 : 0.002), 6);

    public TimeSpan DrawLatency(AdFormatOptions format)
    {
        var (min, max) = format.LatencyMs;
        return TimeSpan.FromMilliseconds(min + _random.NextDouble() * (max - min));
    }

    /// <summary>Runs the action on the main thread at the start of the first frame after the delay.</summary>
    public void After(TimeSpan delay, Action action)
    {
        ITimer? timer = null;
        timer = Time.CreateTimer(_ =>
        {
            timer?.Dispose();
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("Simulated ad network callback failed: " + e);
            }
        }, null, delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>A load answered after its latency: filled, no fill, or the configured failure; a time-out never answers.</summary>
    public void Load(AdNetworkOptions network, SimulatedFormat format, string adUnitId, Action onFilled, Action<int, string> onFailed)
    {
        var options = network.Format(format);
        var outcome = DrawLoad(options);
        Log.Debug($"Simulated {network.DisplayName} {format} load for '{adUnitId}': {outcome}");
        if (outcome == LoadOutcome.TimedOut)
            return;
        After(DrawLatency(options), () =>
        {
            switch (outcome)
            {
                case LoadOutcome.Filled:
                    onFilled();
                    break;
                case LoadOutcome.NoFill:
                    onFailed(NoFillCode, NoFillMessage);
                    break;
                default:
                    onFailed(options.ErrorCode, options.ErrorMessage);
                    break;
            }
        });
    }
}
