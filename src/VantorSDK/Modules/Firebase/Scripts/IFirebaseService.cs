namespace Vantor.Modules.Firebase.Scripts;

/// <summary>One sub-service of the Firebase component, started by it once the service client is available.</summary>
public interface IFirebaseService
{
    bool Initialized { get; }

    void Initialize(Action<bool, string>? onComplete, Dictionary<string, object?>? args);
}
