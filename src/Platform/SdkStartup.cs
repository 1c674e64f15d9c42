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
    /// <summary>The stand-ins of the current run; null before <see cref="Run"/>.</summary>
    public static DesktopServices? Services { get; private set; }

    /// <summary>The notification the player "tapped" to open the game (the command line's --open-notification).</summary>
    public static int? OpenedNotificationId { get; set; }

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
