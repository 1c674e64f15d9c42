/*
 * Carries one loaded ad through its single showing. Show either reports a simulated display
 * failure or builds a FullScreenAdSession, ties its events to this ad's events and hands it to the
 * overlay, which then drives it.
 */
using Vantor.Modules.Mediations.GoogleAd;

namespace Rubble.Platform.Ads;

/// <summary>A loaded full-screen ad of the second network; shown once.</summary>
internal sealed class SimulatedGoogleFullScreenAd(SimulatedGoogleAdsLibrary library, SimulatedFormat format) : IGoogleFullScreenAd
{
    private bool _used;
    private bool _destroyed;

    public event Action<long, string>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<GoogleAdError>? OnAdFullScreenContentFailed;

    public GoogleResponseInfo? ResponseInfo { get; } = new("Simulated AdMob Network");

    public bool CanShowAd() => !_used && !_destroyed;

    public void Show(Action<GoogleReward>? onReward)
    {
        if (!CanShowAd())
            return;
        // Set before the failure draw, so an ad that fails to display is spent as well and a new
        // one must be loaded.
        _used = true;
        var simulation = library.Simulation;
        var options = library.Network.Format(format);
        // A rate of 0 never fails and a rate of 1 always does, since the random number is at least
        // 0 and below 1.
        if (simulation.Chance(options.DisplayFailRate))
        {
            simulation.After(TimeSpan.Zero, () => OnAdFullScreenContentFailed?.Invoke(new GoogleAdError(3, "Simulated display failure")));
            return;
        }
        var session = new FullScreenAdSession(library.Network.DisplayName, format, options.AdSeconds, simulation.AutoClose);
        session.Clicked += () => OnAdClicked?.Invoke();
        if (session.IsRewarded)
            session.CountdownCompleted += () => onReward?.Invoke(new GoogleReward("coins", 1));
        session.Closed += () => OnAdFullScreenContentClosed?.Invoke();
        simulation.Overlay.ShowFullScreen(session);
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        // Full-screen draws run from 0.004 to 0.02 dollars, reported as 4000 to 20000 millionths.
        OnAdPaid?.Invoke((long)Math.Round(simulation.DrawRevenue(true) * 1_000_000), "USD");
    }

    /// <summary>
    /// Only prevents a later Show; an ad already on screen keeps running.
    /// </summary>
    public void Destroy() => _destroyed = true;
}
