using Rubble.Engine.Assets;
using Vantor;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.Firebase.Scripts;
using Vantor.Modules.ZiduzEZO;
using Vantor.Modules.Savegame;

namespace Rubble.Platform.SdkConfiguration;

/// <summary>
/// This game's SDK records, registered as named resources: the settings ("SDKSettings"), the ad units of the
/// two simulated networks ("MediationConfig"), the remote-config declarations and the attribution settings.
/// </summary>
public static class SdkRecords
{
    public static void Register(bool analyticsEnabled = true)
    {
        if (!Resources.Has(SDKSettingsSO.ResourceName))
            Resources.Register(SDKSettingsSO.ResourceName, () => Settings(analyticsEnabled));
        if (!Resources.Has(MediationConfigSO.ResourceName))
            Resources.Register(MediationConfigSO.ResourceName, static () => Mediation());
        if (!Resources.Has(RemoteConfigDataDefineSO.ResourceName))
            Resources.Register(RemoteConfigDataDefineSO.ResourceName, static () => RemoteConfigDefines.Create());
        if (!Resources.Has(ZiduzEZOSetting.ResourceName))
            Resources.Register(ZiduzEZOSetting.ResourceName, static () => Attribution());
        var mediation = Mediation();
        VantorSDK.AddLogSecret(mediation.max_sdk_key);
        VantorSDK.AddLogSecret(mediation.google_app_id);
        VantorSDK.AddLogSecret(Attribution().solarAppKey);
    }

    /// <summary>The attribution SDK's app key of the desktop build (masked in the log).</summary>
    public static ZiduzEZOSetting Attribution() => new() { solarAppKey = "desktop-attribution-7f3c21a9" };

    public static SDKSettingsSO Settings(bool analyticsEnabled = true) => new()
    {
        Common = new CommonSettings
        {
            // The desktop networks are simulated: every ad is a test ad.
            UseAdTest = true,
            PreventMultipleBannerAds = true,
            FirebaseAnalyticsEnabled = analyticsEnabled,
            LogAdImpressionEvent = true,
            SaveGameFormat = SerializationFormat.CompressedJson,
            PreferedUpdateType = UpdateType.Flexible,
        },
    };

    public static MediationConfigSO Mediation()
    {
        var config = new MediationConfigSO
        {
            max_sdk_key = "desktop-simulated-max",
            google_app_id = "desktop-simulated-admob",
        };
        AddUnits(config, MediationSource.Applovin, "max");
        AddUnits(config, MediationSource.GoogleAd, "admob");
        config.ad_unit_configs.Add(Unit(AdType.BannerCollapsible, MediationSource.GoogleAd, "admob-collapsible", AdViewPosition.TopCenter));
        config.ad_unit_configs.Add(Unit(AdType.RewardedInterstitial, MediationSource.GoogleAd, "admob-reward-inter", AdViewPosition.NotDefined));
        // The higher price tiers only carry the full-screen formats that earn the most.
        foreach (var (tier, prefix) in new[] { (MediationSource.GoogleAd_High, "admob-high"), (MediationSource.GoogleAd_Medium, "admob-medium") })
        {
            config.ad_unit_configs.Add(Unit(AdType.Interstitial, tier, prefix + "-inter", AdViewPosition.NotDefined));
            config.ad_unit_configs.Add(Unit(AdType.Rewarded, tier, prefix + "-reward", AdViewPosition.NotDefined));
        }
        return config;
    }

    // Banners sit at the top: the weapon bar owns the bottom of the screen.
    private static void AddUnits(MediationConfigSO config, MediationSource source, string prefix)
    {
        config.ad_unit_configs.Add(Unit(AdType.Banner, source, prefix + "-banner", AdViewPosition.TopCenter));
        config.ad_unit_configs.Add(Unit(AdType.BannerMediumRect, source, prefix + "-mrec", AdViewPosition.Centered));
        config.ad_unit_configs.Add(Unit(AdType.Interstitial, source, prefix + "-inter", AdViewPosition.NotDefined));
        config.ad_unit_configs.Add(Unit(AdType.Rewarded, source, prefix + "-reward", AdViewPosition.NotDefined));
        config.ad_unit_configs.Add(Unit(AdType.AppOpenAd, source, prefix + "-aoa", AdViewPosition.NotDefined));
    }

    private static AdUnitConfig Unit(AdType type, MediationSource source, string id, AdViewPosition position) => new()
    {
        ad_type = type,
        ad_source = source,
        ad_unit_id = id,
        ad_position = position,
    };
}
