/*
 * Builds the desktop services from the platform settings and puts them where the SDK looks for
 * them. Install creates an instance, fills the PlatformServices slots, and registers the component
 * types that the SDK creates itself, which read their slots or options from static properties.
 * Uninstall reverses the slots and releases what holds timers, handlers or scene objects. The
 * instance keeps each part public so that the host can reach it directly.
 */
using Rubble.Platform.Analytics;
using Rubble.Platform.Attribution;
using Rubble.Platform.Cloud;
using Rubble.Platform.Crash;
using Rubble.Platform.EngineServices;
using Rubble.Platform.Internet;
using Rubble.Platform.Messaging;
using Rubble.Platform.Notifications;
using Rubble.Platform.RemoteConfig;
using Rubble.Platform.Settings;
using Rubble.Platform.Store;
using Rubble.Engine.Core;
using Vantor.Modules.Common;

namespace Rubble.Platform;

/// <summary>
/// The desktop stand-ins of the analytics-and-configuration service, the engine services core, the attribution
/// SDK, the reachability flag, the saved-games slots and the notification service, made from the platform
/// settings and installed where the SDK finds them.
/// </summary>
public sealed class DesktopServices
{
    /// <summary>
    /// The order matters: options come before the clients that read them, and the four clients
    /// before the Firebase bundle that takes them. Private, so that instances come from Install.
    /// </summary>
    private DesktopServices(PlatformSettings settings, string dataFolder, TimeProvider time, int? openedNotification)
    {
        RemoteConfigOptions = RemoteConfigOptions.From(settings.Section("remoteConfig"));
        AnalyticsOptions = AnalyticsOptions.From(settings.Section("analytics"));
        RemoteConfig = new DesktopRemoteConfigClient(RemoteConfigOptions, dataFolder, time);
        Analytics = new JsonLinesAnalyticsClient(dataFolder, time);
        Crashes = new FileCrashReporter(dataFolder, time);
        Messaging = new LoggingMessagingClient();
        Firebase = new DesktopFirebaseClient(AnalyticsOptions.DependencyStatus, RemoteConfig, Analytics, Crashes, Messaging);
        EngineServices = new LoggingEngineServicesCore();
        Attribution = new LoggingAttributionClient();
        Internet = new DesktopConnectivity(InternetOptions.From(settings.Section("internet")));
        CloudSlots = new FolderCloudSlots(CloudOptions.From(settings.Section("cloud")), dataFolder);
        // Toasts and the scheduler need each other. The toasts are made first, because the
        // scheduler takes their Show method, and Attach then gives them the scheduler.
        Toasts = NotificationToasts.Create();
        Notifications = new FileNotificationScheduler(
            NotificationOptions.From(settings.Section("notifications"), openedNotification), dataFolder, Toasts.Show);
        Toasts.Attach(Notifications);
        // One options object covers two settings sections, "update" and "review".
        Store = StoreOptions.From(settings.Section("update"), settings.Section("review"));
    }

    public RemoteConfigOptions RemoteConfigOptions { get; }
    public AnalyticsOptions AnalyticsOptions { get; }
    public DesktopRemoteConfigClient RemoteConfig { get; }
    public JsonLinesAnalyticsClient Analytics { get; }
    public FileCrashReporter Crashes { get; }
    public LoggingMessagingClient Messaging { get; }
    public DesktopFirebaseClient Firebase { get; }
    public LoggingEngineServicesCore EngineServices { get; }
    public LoggingAttributionClient Attribution { get; }
    public DesktopConnectivity Internet { get; }
    public FolderCloudSlots CloudSlots { get; }
    public FileNotificationScheduler Notifications { get; }
    public NotificationToasts Toasts { get; }
    public StoreOptions Store { get; }

    /// <summary>Makes the stand-ins and installs them for the SDK; the previous ones stop being used.</summary>
    public static DesktopServices Install(PlatformSettings settings, string dataFolder, TimeProvider time, int? openedNotification = null)
    {
        // Everything is built before the first slot changes, so an exception while building leaves
        // the earlier services in place.
        var services = new DesktopServices(settings, dataFolder, time, openedNotification);
        PlatformServices.Firebase = services.Firebase;
        PlatformServices.EngineServices = services.EngineServices;
        PlatformServices.Attribution = services.Attribution;
        PlatformServices.Connectivity = services.Internet;
        PlatformServices.Notifications = services.Notifications;
        // Stand-ins keep what they need in HostStatic fields, so each host (each test) has its own by construction.
        DesktopPlayGames.Slots = services.CloudSlots;
        SDKTypeRegistry.Register(typeof(DesktopPlayGames));
        // Update and review share the same options object, as both read from it.
        DesktopAppUpdate.Options = DesktopReview.Options = services.Store;
        SDKTypeRegistry.Register(typeof(DesktopAppUpdate));
        SDKTypeRegistry.Register(typeof(DesktopReview));
        return services;
    }

    /// <summary>Takes the stand-ins out again (a host that ends, tests).</summary>
    public void Uninstall()
    {
        // These two are stopped without a check, because they belong to this instance whether or
        // not it is still installed.
        RemoteConfig.Dispose();
        // The crash handler hangs on the process-wide AppDomain event, which would otherwise keep
        // this reporter alive and reporting after its host has ended.
        Crashes.Unhook();
        // Each slot is cleared only if it still holds this instance's part. If A is installed,
        // then B, uninstalling A leaves B's services working.
        if (ReferenceEquals(PlatformServices.Firebase, Firebase))
            PlatformServices.Firebase = null;
        if (ReferenceEquals(PlatformServices.EngineServices, EngineServices))
            PlatformServices.EngineServices = null;
        if (ReferenceEquals(PlatformServices.Attribution, Attribution))
            PlatformServices.Attribution = null;
        if (ReferenceEquals(PlatformServices.Connectivity, Internet))
            PlatformServices.Connectivity = null;
        // Comes after the slot is cleared, so the SDK no longer finds this object there once it is
        // disposed.
        Internet.Dispose();
        if (ReferenceEquals(DesktopPlayGames.Slots, CloudSlots))
            DesktopPlayGames.Slots = null;
        if (ReferenceEquals(PlatformServices.Notifications, Notifications))
            PlatformServices.Notifications = null;
        // The toast object may already be gone with its scene, hence the check before destroying
        // it.
        if (SceneObject.Exists(Toasts.SceneObject))
            SceneObject.Destroy(Toasts.SceneObject);
    }
}
