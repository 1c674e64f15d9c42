namespace Rubble.Platform.Ads;

/// <summary>The ad formats a simulated network serves, named as in the settings file.</summary>
public enum SimulatedFormat
{
    Banner = 0,
    Mrec = 1,
    Interstitial = 2,
    Rewarded = 3,
    RewardedInterstitial = 4,
    AppOpen = 5,
}
