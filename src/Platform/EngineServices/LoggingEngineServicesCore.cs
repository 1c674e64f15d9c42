using Rubble.Engine.Logging;
using Vantor.Modules.EngineServices;

namespace Rubble.Platform.EngineServices;

/// <summary>The engine vendor's services core on the desktop: starts at once and logs what it would send.</summary>
public sealed class LoggingEngineServicesCore : IEngineServicesCore
{
    public event Action? Initialized;
    public event Action<string>? InitializeFailed;

    public string? Environment { get; private set; }

    public void Initialize(string environmentName)
    {
        Environment = environmentName;
        if (string.IsNullOrWhiteSpace(environmentName))
        {
            InitializeFailed?.Invoke("no environment");
            return;
        }
        Log.Info("Engine services: started in environment " + environmentName);
        Initialized?.Invoke();
    }

    public void SetExternalUserId(string userId) => Log.Info("Engine services: external user id set");
}
