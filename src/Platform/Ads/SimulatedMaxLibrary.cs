/*
 * Answers the MAX interface from AdSimulation, with ads addressed by format and ad unit id instead
 * of by object. InitializeSdk has to succeed before loads can fill. A filled full-screen load
 * marks its pair as ready, and ShowAd uses up that mark and runs a session on the overlay. Banner
 * calls are passed to the SimulatedMaxView stored for the pair. Results of both kinds go out
 * through the MaxCallbacks object of the format.
 */
using Rubble.Engine.Logging;
using Vantor;
using Vantor.Modules.Mediations.Applovin;

namespace Rubble.Platform.Ads;

/// <summary>The first network on the desktop: loads answered by the simulation, ads drawn by the overlay.</summary>
public sealed class SimulatedMaxLibrary(AdSimulation simulation) : IMaxLibrary
{
    /// <summary>
    /// Filled for each enum value up front, so looking up a defined format cannot miss.
    /// </summary>
    private readonly Dictionary<MaxAdFormat, MaxCallbacks> _callbacks = Enum.GetValues<MaxAdFormat>().ToDictionary(f => f, _ => new MaxCallbacks());
    /// <summary>
    /// Full-screen ads that are loaded but not yet shown. Being a set, it holds one per format and
    /// unit: two fills in a row still allow only one show.
    /// </summary>
    private readonly HashSet<(MaxAdFormat, string)> _ready = [];
    private readonly Dictionary<(MaxAdFormat, string), SimulatedMaxView> _views = [];
    private bool _initialized;

    public event Action<bool>? OnSdkInitializedEvent;

    private AdNetworkOptions Network => simulation.Options.Max;

    /// <summary>What the network was last told about consent (tests and the log read it).</summary>
    public bool? HasUserConsent { get; private set; }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        HasUserConsent = hasUserConsent;
        Log.Info($"Simulated MAX: user consent {hasUserConsent}");
    }

    public void SetDoNotSell(bool doNotSell)
    {
    }

    // The user id is an advertising identifier: kept, never logged.
    public void SetUserId(string userId)
    {
    }

    public void InitializeSdk() =>
        simulation.After(TimeSpan.FromMilliseconds(250), () =>
        {
            // Set before the event, so a listener may start loading straight from its handler.
            _initialized = Network.InitSucceeds;
            OnSdkInitializedEvent?.Invoke(Network.InitSucceeds);
        });

    public void ShowMediationDebugger() => Log.Info("Simulated MAX: mediation debugger (nothing to show on the desktop)");

    public MaxCallbacks Callbacks(MaxAdFormat format) => _callbacks[format];

    public void LoadAd(MaxAdFormat format, string adUnitId)
    {
        var callbacks = _callbacks[format];
        // The failure comes back through a timer, as a real answer would, and not inside the
        // caller's LoadAd.
        if (!_initialized)
        {
            simulation.After(TimeSpan.Zero, () => callbacks.LoadFailed(adUnitId, new MaxErrorInfo(-5209, "SDK not initialized")));
            return;
        }
        simulation.Load(Network, ToSimulated(format), adUnitId,
            () =>
            {
                // Marked before the callback, so a handler that calls IsAdReady or ShowAd at once
                // finds the ad.
                _ready.Add((format, adUnitId));
                // Revenue is 0 here because the amount is drawn only when the ad is shown.
                callbacks.Loaded(adUnitId, Info(format, adUnitId, 0));
            },
            (code, message) => callbacks.LoadFailed(adUnitId, new MaxErrorInfo(code, message)));
    }

    public bool IsAdReady(MaxAdFormat format, string adUnitId) => _ready.Contains((format, adUnitId));

    public void ShowAd(MaxAdFormat format, string adUnitId)
    {
        // Tests and uses up the ready mark in one step. An ad that is not ready is ignored without
        // a callback, and one that fails to display below is spent too.
        if (!_ready.Remove((format, adUnitId)))
            return;
        var callbacks = _callbacks[format];
        var simulated = ToSimulated(format);
        var options = Network.Format(simulated);
        if (simulation.Chance(options.DisplayFailRate))
        {
            simulation.After(TimeSpan.Zero, () =>
                callbacks.DisplayFailed(adUnitId, new MaxErrorInfo(-23, "Simulated display failure"), Info(format, adUnitId, 0)));
            return;
        }
        var session = new FullScreenAdSession(Network.DisplayName, simulated, options.AdSeconds, simulation.AutoClose);
        // Drawn once and shared, so the click, reward, hide and revenue callbacks of this showing
        // all report the same amount.
        var info = Info(format, adUnitId, simulation.DrawRevenue(true));
        session.Clicked += () => callbacks.Clicked(adUnitId, info);
        // Other formats also complete a countdown, but for them it only unlocks the close.
        if (session.IsRewarded)
            session.CountdownCompleted += () => callbacks.ReceivedReward(adUnitId, new MaxReward("coins", 1), info);
        session.Closed += () => callbacks.Hidden(adUnitId, info);
        // The session's handlers must be attached before this call, so that they run ahead of the
        // overlay's own Closed handler.
        simulation.Overlay.ShowFullScreen(session);
        callbacks.Displayed(adUnitId, info);
        callbacks.RevenuePaid(adUnitId, info);
    }

    public void CreateBanner(MaxAdFormat format, string adUnitId, AdViewPosition position, bool isAdaptive)
    {
        var view = new SimulatedMaxView(this, simulation, format, adUnitId, position);
        // Stored under its pair, which is how the other banner methods find it again.
        _views[(format, adUnitId)] = view;
        view.Load();
    }

    public void DestroyBanner(MaxAdFormat format, string adUnitId)
    {
        // Taken out of the dictionary first, so later calls for this pair find no view and do
        // nothing.
        if (_views.Remove((format, adUnitId), out var view))
            view.Destroy();
    }

    /// <summary>
    /// This and the next three methods do nothing when no banner was created for the pair.
    /// </summary>
    public void LoadBanner(MaxAdFormat format, string adUnitId) => View(format, adUnitId)?.Load();

    public void ShowBanner(MaxAdFormat format, string adUnitId) => View(format, adUnitId)?.Show();

    public void HideBanner(MaxAdFormat format, string adUnitId) => View(format, adUnitId)?.Hide();

    public void UpdateBannerPosition(MaxAdFormat format, string adUnitId, AdViewPosition position) => View(format, adUnitId)?.Move(position);

    public void SetBannerBackgroundColor(string adUnitId, uint argb)
    {
    }

    public void SetBannerWidth(string adUnitId, float width)
    {
    }

    public AdRect GetBannerLayout(MaxAdFormat format, string adUnitId)
    {
        var (width, height) = simulation.Overlay.BannerPixels(format == MaxAdFormat.MRec ? SimulatedFormat.Mrec : SimulatedFormat.Banner);
        // Only the size carries information; the origin is always 0, 0 wherever the banner sits.
        // Pixels are divided by the density, so with a density of 1 a banner of 910 x 112 pixels
        // is reported as 910 x 112.
        return new AdRect(0, 0, width / ScreenDensity, height / ScreenDensity);
    }

    public float ScreenDensity => 1f;

    internal bool IsInitialized => _initialized;

    /// <summary>
    /// The format goes out in capitals, so MRec becomes "MREC". The invariant culture keeps the
    /// text the same on every system language.
    /// </summary>
    internal MaxAdInfo Info(MaxAdFormat format, string adUnitId, double revenue) =>
        new(adUnitId, "Simulated " + Network.DisplayName, format.ToString().ToUpperInvariant(), revenue);

    private SimulatedMaxView? View(MaxAdFormat format, string adUnitId) => _views.GetValueOrDefault((format, adUnitId));

    /// <summary>
    /// Used for settings lookup and for sessions, so it also decides which formats grant a reward.
    /// Formats not listed count as interstitials.
    /// </summary>
    internal static SimulatedFormat ToSimulated(MaxAdFormat format) => format switch
    {
        MaxAdFormat.Banner => SimulatedFormat.Banner,
        MaxAdFormat.MRec => SimulatedFormat.Mrec,
        MaxAdFormat.Rewarded => SimulatedFormat.Rewarded,
        MaxAdFormat.AppOpen => SimulatedFormat.AppOpen,
        _ => SimulatedFormat.Interstitial,
    };
}
