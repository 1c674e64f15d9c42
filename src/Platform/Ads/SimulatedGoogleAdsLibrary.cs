/*
 * Answers the Google ads interface from AdSimulation instead of a real network. Initialize has to
 * complete with success before loads can fill; until then LoadAd reports an error. A filled load
 * hands the caller a SimulatedGoogleFullScreenAd, while banner views are created at once and do
 * their own loading through this object's internal properties.
 */
using Rubble.Engine.Logging;
using Vantor.Modules.Mediations.GoogleAd;

namespace Rubble.Platform.Ads;

/// <summary>The second network on the desktop: loads answered by the simulation, ads drawn by the overlay.</summary>
public sealed class SimulatedGoogleAdsLibrary(AdSimulation simulation) : IGoogleAdsLibrary
{
    /// <summary>
    /// Changes only in the delayed part of Initialize, so loads made during the 250 ms wait still
    /// fail.
    /// </summary>
    private bool _initialized;

    internal AdNetworkOptions Network => simulation.Options.Google;
    internal AdSimulation Simulation => simulation;
    internal bool IsInitialized => _initialized;

    /// <summary>How many times the library was started (the three price tiers share one start).</summary>
    public int InitializeCount { get; private set; }

    public void SetRaiseAdEventsOnMainThread(bool value)
    {
    }

    public void SetPauseAppInBackground(bool value)
    {
    }

    public void Initialize(Action onComplete)
    {
        // Counts calls, not completed starts.
        InitializeCount++;
        simulation.After(TimeSpan.FromMilliseconds(250), () =>
        {
            _initialized = Network.InitSucceeds;
            Log.Info($"Simulated AdMob: started {(Network.InitSucceeds ? "" : "without ads (initSucceeds false)")}".TrimEnd());
            // Runs even when initSucceeds is false. The caller learns of that failure only from
            // its later loads.
            onComplete();
        });
    }

    public void LoadAd(GoogleAdKind kind, string adUnitId, GoogleAdRequest request, Action<IGoogleFullScreenAd?, GoogleAdError?> onLoaded)
    {
        if (!_initialized)
        {
            // Delayed even though the answer is known, so onLoaded does not run inside the
            // caller's own LoadAd call.
            simulation.After(TimeSpan.Zero, () => onLoaded(null, new GoogleAdError(0, "Mobile ads not initialized")));
            return;
        }
        var format = ToSimulated(kind);
        // Calls one of the two callbacks after the drawn latency, or neither when the load times
        // out.
        simulation.Load(Network, format, adUnitId,
            () => onLoaded(new SimulatedGoogleFullScreenAd(this, format), null),
            (code, message) => onLoaded(null, new GoogleAdError(code, message)));
    }

    public IGoogleBannerView? CreateBannerView(string adUnitId, GoogleAdSize size, GoogleAdPosition position) =>
        new SimulatedGoogleBannerView(this, adUnitId, size == GoogleAdSize.MediumRectangle ? SimulatedFormat.Mrec : SimulatedFormat.Banner, position);

    /// <summary>
    /// The result selects the settings for rates and ad length, and decides whether the session
    /// grants a reward.
    /// </summary>
    private static SimulatedFormat ToSimulated(GoogleAdKind kind) => kind switch
    {
        GoogleAdKind.Rewarded => SimulatedFormat.Rewarded,
        GoogleAdKind.RewardedInterstitial => SimulatedFormat.RewardedInterstitial,
        GoogleAdKind.AppOpen => SimulatedFormat.AppOpen,
        _ => SimulatedFormat.Interstitial,
    };
}
