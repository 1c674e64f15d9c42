/*
 * Plays connection loss and return: Set stores the new state and then tells the subscribed
 * handlers. The state is kept per host, the handlers per instance.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

/// <summary>An internet checker whose state the test flips; listeners hear every change.</summary>
public sealed class SwitchableInternet : FakeComponent<SwitchableInternet>, IInternetService
{
    private Action<bool>? _listeners;

    private static readonly HostStatic<bool> s_online = new(static () => true);

    public static bool Online
    {
        get => s_online.Value;
        private set => s_online.Value = value;
    }

    public override ComponentID ComponentID => ComponentID.InternetChecker;
    public override int Order => -1;
    public bool HasInternet => Online;

    public event Action<bool>? OnInternetReachabilityChange
    {
        add
        {
            _listeners += value;
            // A new subscriber hears the current state at once, before any call to Set.
            value?.Invoke(Online);
        }
        remove => _listeners -= value;
    }

    public void Set(bool online)
    {
        // Stored before the handlers run, so one that reads HasInternet sees the new value.
        // Setting the same value again still notifies.
        Online = online;
        _listeners?.Invoke(online);
    }
}
