using System.Security.Cryptography;
using Rubble.Engine.Logging;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.Messaging;

/// <summary>
/// Push messaging on the desktop: no messages arrive; a registration token is issued once, to the first
/// listener, and is never written anywhere.
/// </summary>
public sealed class LoggingMessagingClient : IMessagingClient
{
    private Action<string>? _tokenReceived;
    private bool _tokenIssued;

    public event Action<string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            if (_tokenIssued || value is null)
                return;
            _tokenIssued = true;
            Log.Info("Messaging: registration token issued");
            value(Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));
        }
        remove => _tokenReceived -= value;
    }

    public event Action<string>? MessageReceived;

    /// <summary>Delivers a message as if one had arrived (tools and tests).</summary>
    public void Deliver(string from) => MessageReceived?.Invoke(from);
}
