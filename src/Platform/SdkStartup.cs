using Rubble.Engine.Hosting;
using Rubble.Platform.SdkConfiguration;
using Rubble.Platform.Scripting;
using Rubble.Platform.Settings;
using Vantor.Modules.Common;

namespace Rubble.Platform;

/// <summary>
/// What the executable runs before its first scene: the platform settings, the stand-ins they drive (the
/// simulated ad networks and consent among them), this game's SDK records, then the SDK's start-up hooks.
/// </summary>
public static class SdkStartup
{
    private static readonly HostStatic<DesktopServices?> s_services = new();
    private static readonly HostStatic<int?> s_openedNotificationId = new();

    /// <summary>The running host's stand-ins; null before <see cref="Run"/>.</summary>
    public static DesktopServices? Services
    {
        get => s_services.Value;
        private set => s_services.Value = value;
    }

    /// <summary>The notification the player "tapped" to open the game (the command line's --open-notification).</summary>
    public static int? OpenedNotificationId
    {
        get => s_openedNotificationId.Value;
        set => s_openedNotificationId.Value = value;
    }

    public static void Run()
    {
        var host = GameHost.Current;
        var settings = PlatformSettings.LoadForCurrentHost();
        Services?.Uninstall();
        Services = DesktopServices.Install(settings, host.PersistentDataPath, host.TimeProvider, OpenedNotificationId);
        DesktopAds.Install(settings);
        SdkRecords.Register(Services.AnalyticsOptions.Enabled);
        PlatformScriptCommands.Register();
        AdScriptCommands.Register();
        SDKInitializer.RunStartupHooks();
    }

    /// <summary>
    /// Reports an exception that is about to end the process (the executable's last catch); false when crash
    /// reporting has not started.
    /// </summary>
    public static bool ReportFatal(Exception exception) => Services?.Crashes.ReportFatal(exception) is not null;
}
