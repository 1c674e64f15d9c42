using System.Security.Cryptography;
using Rubble.Engine.Logging;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.Messaging;

/// <summary>
/// Push messaging on the desktop: no messages arrive by themselves; one registration token is made per run and
/// handed to every listener as it subscribes. The token is written nowhere.
/// </summary>
public sealed class LoggingMessagingClient : IMessagingClient
{
    private readonly string _token = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
    private Action<string>? _tokenReceived;

    public event Action<string>? TokenReceived
    {
        add
        {
            if (value is null)
                return;
            _tokenReceived += value;
            Log.Info("Messaging: registration token issued");
            value(_token);
        }
        remove => _tokenReceived -= value;
    }

    public event Action<string>? MessageReceived;

    /// <summary>Delivers a message as if one had arrived (tools and tests).</summary>
    public void Deliver(string from) => MessageReceived?.Invoke(from);
}
