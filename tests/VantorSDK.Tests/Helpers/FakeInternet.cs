/*
 * Plays the internet checker, with the static Online flag deciding what it reports.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeInternet : FakeComponent<FakeInternet>, IInternetService
{
    public static bool Online = true;

    public override ComponentID ComponentID => ComponentID.InternetChecker;
    public override int Order => -1;
    public bool HasInternet => Online;

    /// <summary>
    /// Subscribers are called once, during the add, and are not stored.
    /// </summary>
    public event Action<bool>? OnInternetReachabilityChange
    {
        add => value?.Invoke(Online);
        remove { }
    }
}
