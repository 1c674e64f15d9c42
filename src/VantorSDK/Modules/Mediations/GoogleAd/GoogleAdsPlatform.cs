using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>Where the host puts the second network's library; each host has its own, none on a build without it.</summary>
public static class GoogleAdsPlatform
{
    private static readonly HostStatic<IGoogleAdsLibrary?> s_library = new();

    public static IGoogleAdsLibrary? Library
    {
        get => s_library.Value;
        set => s_library.Value = value;
    }

    /// <summary>The library's published test unit ids, used when the settings ask for test ads.</summary>
    public static class TestIds
    {
        public const string Banner = "test-admob-banner";
        public const string Interstitial = "test-admob-interstitial";
        public const string Rewarded = "test-admob-rewarded";
        public const string RewardedInterstitial = "test-admob-rewarded-interstitial";
        public const string AppOpen = "test-admob-app-open";
    }
}
