/*
 * Listens to the messaging client and logs what arrives. The client may raise its events on any
 * thread, so the handlers queue their log lines for an update. Initialize reports success even
 * when there is no client, and teardown removes the handlers it added.
 */
using Vantor.Modules.Common;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Vantor.Modules.Firebase.Scripts;

/// <summary>Push messaging: notes the registration token (never its value) and incoming messages; nothing more.</summary>
public sealed class FirebaseMessagingManager : SingletonBehaviour<FirebaseMessagingManager>, IFirebaseService
{
    private IMessagingClient? _client;

    public bool Initialized { get; private set; }

    public void Initialize(Action<bool, string>? onComplete, Dictionary<string, object?>? args)
    {
        // Kept in a field so that OnSingletonDestroy unsubscribes from the same client.
        _client = PlatformServices.Firebase?.Messaging;
        if (_client is not null)
        {
            _client.TokenReceived += OnTokenReceived;
            _client.MessageReceived += OnMessageReceived;
        }
        VantorSDK.Log("FirebaseMessagingManager Initialized");
        Initialized = true;
        onComplete?.Invoke(true, "Instant Initialize");
    }

    protected override void OnSingletonDestroy()
    {
        if (_client is null)
            return;
        _client.TokenReceived -= OnTokenReceived;
        _client.MessageReceived -= OnMessageReceived;
    }

    // The token is a credential of this installation: it stays out of every log line.
    private void OnTokenReceived(string token)
    {
        // Registered as a log secret at once on the raising thread, before the log line is queued.
        VantorSDK.AddLogSecret(token);
        // Records only that a token came; the text ends at the colon on purpose.
        EventExecutor.ExecuteInUpdate(() => VantorSDK.Log("FirebaseMessagingManager Received Registration Token: "));
    }

    private void OnMessageReceived(string from) =>
        EventExecutor.ExecuteInUpdate(() => VantorSDK.Log("FirebaseMessagingManager Received a new message from: " + from));
}
