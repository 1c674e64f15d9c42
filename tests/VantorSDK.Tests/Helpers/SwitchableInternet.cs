using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

/// <summary>An internet checker whose state the test flips; listeners hear every change.</summary>
public sealed class SwitchableInternet : FakeComponent<SwitchableInternet>, IInternetService
{
    private Action<bool>? _listeners;

    public static bool Online { get; private set; } = true;

    public override ComponentID ComponentID => ComponentID.InternetChecker;
    public override int Order => -1;
    public bool HasInternet => Online;

    public event Action<bool>? OnInternetReachabilityChange
    {
        add
        {
            _listeners += value;
            value?.Invoke(Online);
        }
        remove => _listeners -= value;
    }

    public static void Reset() => Online = true;

    public void Set(bool online)
    {
        Online = online;
        _listeners?.Invoke(online);
    }
}
