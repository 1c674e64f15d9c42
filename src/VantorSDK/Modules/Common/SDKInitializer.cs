using Rubble.Engine.Assets;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.Savegame;

namespace Vantor.Modules.Common;

/// <summary>
/// The SDK's two start-up hooks. The host runs <see cref="RunStartupHooks"/> once, before the first scene loads:
/// preferences first (settings, save format, player data cache), then the SDK itself.
/// </summary>
public static class SDKInitializer
{
    private static SDKSettingsSO? settings;

    public static void RunStartupHooks()
    {
        InitPlayerPrefs();
        InitSDK();
    }

    public static void InitPlayerPrefs()
    {
        VantorSDK.Log("SDKInitializer InitPlayerPrefs");
        settings = Resources.Load<SDKSettingsSO>(SDKSettingsSO.ResourceName) ?? new SDKSettingsSO();
        settings.Common ??= new CommonSettings();
        SaveGameUtil.SetSaveFormat(settings.Common.SaveGameFormat);
        PlayerDataCache.LoadPlayerRef();
    }

    public static void InitSDK()
    {
        VantorSDK.Log("SDKInitializer InitSDK");
        var common = settings?.Common ?? new CommonSettings();
        var args = new Dictionary<string, object?>
        {
            ["debugUMP"] = common.UMPDebug,
            ["useAdTest"] = common.UseAdTest,
            ["preventMultipleBannerAds"] = common.PreventMultipleBannerAds,
            ["firebaseAnalyticsEnabled"] = common.FirebaseAnalyticsEnabled,
            ["logAdImpressionEvent"] = common.LogAdImpressionEvent,
            ["logAdImpressionExtraEvent"] = common.LogAdImpressionExtraEvent,
            ["preferedUpdateType"] = common.PreferedUpdateType,
        };
        // Worker-thread callbacks are queued through the executor, so it exists before anything can call it.
        _ = EventExecutor.Instance;
        SDKManager.Instance.InitSDK(args);
        settings = null;
    }
}
