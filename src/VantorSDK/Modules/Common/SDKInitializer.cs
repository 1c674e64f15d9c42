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
    // Read by the first hook, used and let go by the second, on the same host.
    private static readonly HostStatic<SDKSettingsSO?> s_settings = new();

    public static void RunStartupHooks()
    {
        InitPlayerPrefs();
        InitSDK();
    }

    public static void InitPlayerPrefs()
    {
        VantorSDK.Log("SDKInitializer InitPlayerPrefs");
        var settings = Resources.Load<SDKSettingsSO>(SDKSettingsSO.ResourceName) ?? new SDKSettingsSO();
        settings.Common ??= new CommonSettings();
        s_settings.Value = settings;
        SaveGameUtil.SetSaveFormat(settings.Common.SaveGameFormat);
        PlayerDataCache.LoadPlayerRef();
    }

    public static void InitSDK()
    {
        VantorSDK.Log("SDKInitializer InitSDK");
        var common = s_settings.Value?.Common ?? new CommonSettings();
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
        s_settings.Value = null;
    }
}
