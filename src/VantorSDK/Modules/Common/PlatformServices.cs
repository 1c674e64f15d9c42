using Rubble.Engine.Hosting;
using Vantor.Modules.EngineServices;
using Vantor.Modules.Firebase.Scripts.Client;
using Vantor.Modules.InternetChecker.Client;
using Vantor.Modules.MobileNotification.Client;
using Vantor.Modules.ZiduzEZO;

namespace Vantor.Modules.Common;

/// <summary>
/// The outside services the SDK's wrappers talk to, installed by the host before the SDK starts (the desktop
/// stand-ins, or a test's fakes). Each game host has its own set, so a new host starts with none; a wrapper whose
/// service is absent reports failure at start.
/// </summary>
public static class PlatformServices
{
    private static readonly HostLocal<Installed> PerHost = new(() => new Installed());
    private static readonly Installed WithoutHost = new();

    private static Installed Current => PerHost.ValueOr(WithoutHost);

    public static IFirebaseClient? Firebase
    {
        get => Current.Firebase;
        set => Current.Firebase = value;
    }

    public static IEngineServicesCore? EngineServices
    {
        get => Current.EngineServices;
        set => Current.EngineServices = value;
    }

    public static IAttributionClient? Attribution
    {
        get => Current.Attribution;
        set => Current.Attribution = value;
    }

    public static IConnectivityClient? Connectivity
    {
        get => Current.Connectivity;
        set => Current.Connectivity = value;
    }

    public static INotificationScheduler? Notifications
    {
        get => Current.Notifications;
        set => Current.Notifications = value;
    }

    public static void Clear()
    {
        Firebase = null;
        EngineServices = null;
        Attribution = null;
        Connectivity = null;
        Notifications = null;
    }

    private sealed class Installed
    {
        public IFirebaseClient? Firebase;
        public IEngineServicesCore? EngineServices;
        public IAttributionClient? Attribution;
        public IConnectivityClient? Connectivity;
        public INotificationScheduler? Notifications;
    }
}
