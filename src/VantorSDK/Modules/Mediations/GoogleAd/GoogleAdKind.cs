namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's full-screen ad kinds.</summary>
public enum GoogleAdKind
{
    Interstitial = 0,
    Rewarded = 1,
    RewardedInterstitial = 2,
    AppOpen = 3,
}
