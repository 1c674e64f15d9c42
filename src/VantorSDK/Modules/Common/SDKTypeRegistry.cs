using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;
using Vantor.Modules.AppUpdate;
using Vantor.Modules.EngineServices;
using Vantor.Modules.Firebase.Scripts;
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Mediations.GoogleAd;
using Vantor.Modules.Mediations.GoogleAd.UMP;
using Vantor.Modules.MobileNotification;
using Vantor.Modules.Savegame;
using Vantor.Modules.ZiduzEZO;

namespace Vantor.Modules.Common;

/// <summary>
/// Every SDK class that start-up or a manager discovers by kind (components, ad sources, consent), in place of
/// run-time type scanning, and the classes the facade reaches through an interface (<see cref="SDKServices"/>:
/// the review manager for <see cref="IAppReviewService"/>, say). The order is the discovery order: components with
/// equal <see cref="ISDKComponent.Order"/> start in it. This system's components take these places:
/// FirebaseManager, MediationManager, InternetChecker, EngineServicesManager, LocalNotificationManager,
/// CloudSaveManager, LocalSaveManager, AppUpdateManager, ZiduzEZOManager.
/// A new component is one line here; nothing else in start-up changes.
/// </summary>
public static class SDKTypeRegistry
{
    private static readonly Type[] BuiltIn =
    [
        typeof(FirebaseManager),
        typeof(MediationManager),
        typeof(InternetChecker.InternetChecker),
        typeof(EngineServicesManager),
        typeof(LocalNotificationManager),
        typeof(CloudSaveManager),
        typeof(LocalSaveManager),
        typeof(AppUpdateManager),
        typeof(ZiduzEZOManager),
        typeof(AppReviewManager),
        // Ad sources, in discovery order, and the consent flow.
        typeof(MAXAdManager),
        typeof(GoogleAdHighECPM),
        typeof(GoogleAdMediumECPM),
        typeof(GoogleAdAutoECPM),
        typeof(UMPManager),
    ];

    // Each host starts from the built-in classes: what one host registers (its stand-ins, a test's fakes) never
    // reaches another.
    private static readonly HostLocal<StrongBox<List<Type>>> PerHost = new(() => new StrongBox<List<Type>>([.. BuiltIn]));
    private static readonly StrongBox<List<Type>> WithoutHost = new([.. BuiltIn]);

    private static StrongBox<List<Type>> Registry => PerHost.ValueOr(WithoutHost);

    public static IReadOnlyList<Type> Types
    {
        get
        {
            var registry = Registry;
            lock (registry)
                return registry.Value!.ToArray();
        }
    }

    /// <summary>Adds a class (a platform stand-in, say) after the built-in ones; registering twice does nothing.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var registry = Registry;
        lock (registry)
        {
            if (!registry.Value!.Contains(type))
                registry.Value.Add(type);
        }
    }

    public static void Unregister(Type type)
    {
        var registry = Registry;
        lock (registry)
            registry.Value!.Remove(type);
    }

    /// <summary>Every registered class assignable to T that is neither abstract nor generic, in registry order.</summary>
    public static List<Type> GetAll<T>() =>
        Types.Where(t => typeof(T).IsAssignableFrom(t) && t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters)
            .ToList();

    /// <summary>Swaps the running host's whole registry (tests); disposing the result puts the previous one back.</summary>
    public static IDisposable Replace(IEnumerable<Type> types)
    {
        var registry = Registry;
        List<Type> previous;
        lock (registry)
        {
            previous = registry.Value!;
            registry.Value = types.ToList();
        }
        return new Restore(registry, previous);
    }

    private sealed class Restore(StrongBox<List<Type>> registry, List<Type> previous) : IDisposable
    {
        public void Dispose()
        {
            lock (registry)
                registry.Value = previous;
        }
    }
}
