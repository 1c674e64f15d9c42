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
    private static readonly object Gate = new();

    private static List<Type> _types =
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

    public static IReadOnlyList<Type> Types
    {
        get
        {
            lock (Gate)
                return _types.ToArray();
        }
    }

    /// <summary>Adds a class (a platform stand-in, say) after the built-in ones; registering twice does nothing.</summary>
    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (Gate)
        {
            if (!_types.Contains(type))
                _types.Add(type);
        }
    }

    public static void Unregister(Type type)
    {
        lock (Gate)
            _types.Remove(type);
    }

    /// <summary>Every registered class assignable to T that is neither abstract nor generic, in registry order.</summary>
    public static List<Type> GetAll<T>() =>
        Types.Where(t => typeof(T).IsAssignableFrom(t) && t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters)
            .ToList();

    /// <summary>Swaps the whole registry (tests); disposing the result puts the previous one back.</summary>
    public static IDisposable Replace(IEnumerable<Type> types)
    {
        List<Type> previous;
        lock (Gate)
        {
            previous = _types;
            _types = types.ToList();
        }
        return new Restore(previous);
    }

    private sealed class Restore(List<Type> previous) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                _types = previous;
        }
    }
}
