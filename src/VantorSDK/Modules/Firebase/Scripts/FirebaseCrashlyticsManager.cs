using Vantor.Modules.Common;

namespace Vantor.Modules.Firebase.Scripts;

/// <summary>Crash reporting: from its start, exceptions that end the process are reported as fatal.</summary>
public sealed class FirebaseCrashlyticsManager : SingletonBehaviour<FirebaseCrashlyticsManager>, IFirebaseService
{
    public bool Initialized { get; private set; }

    public void Initialize(Action<bool, string>? onComplete, Dictionary<string, object?>? args)
    {
        Initialized = true;
        if (PlatformServices.Firebase?.Crashlytics is { } crashlytics)
            crashlytics.ReportUncaughtExceptionsAsFatal = true;
        VantorSDK.Log("FirebaseCrashlyticsManager Initialized");
        onComplete?.Invoke(true, "Instant Initialize");
    }
}
