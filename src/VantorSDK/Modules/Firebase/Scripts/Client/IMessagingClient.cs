namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>Push messaging: the registration token and incoming messages, raised on any thread.</summary>
public interface IMessagingClient
{
    /// <summary>The registration token; a secret that must never be logged.</summary>
    event Action<string>? TokenReceived;

    /// <summary>A message arrived; the argument names its sender.</summary>
    event Action<string>? MessageReceived;
}
