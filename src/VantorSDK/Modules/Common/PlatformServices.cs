using Vantor.Modules.EngineServices;
using Vantor.Modules.Firebase.Scripts.Client;
using Vantor.Modules.InternetChecker.Client;
using Vantor.Modules.MobileNotification.Client;
using Vantor.Modules.ZiduzEZO;

namespace Vantor.Modules.Common;

/// <summary>
/// The outside services the SDK's wrappers talk to, installed by the host before the SDK starts (the desktop
/// stand-ins, or a test's fakes). A wrapper whose service is absent reports failure at start.
/// </summary>
public static class PlatformServices
{
    public static IFirebaseClient? Firebase { get; set; }

    public static IEngineServicesCore? EngineServices { get; set; }

    public static IAttributionClient? Attribution { get; set; }

    public static IConnectivityClient? Connectivity { get; set; }

    public static INotificationScheduler? Notifications { get; set; }

    public static void Clear()
    {
        Firebase = null;
        EngineServices = null;
        Attribution = null;
        Connectivity = null;
        Notifications = null;
    }
}
