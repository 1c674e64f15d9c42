namespace Vantor.Modules.EngineServices;

/// <summary>The engine vendor's services core.</summary>
public interface IEngineServicesCore
{
    event Action? Initialized;

    event Action<string>? InitializeFailed;

    /// <summary>Starts the core for an environment ("production"); the outcome arrives through the two events, on any thread.</summary>
    void Initialize(string environmentName);

    void SetExternalUserId(string userId);
}
