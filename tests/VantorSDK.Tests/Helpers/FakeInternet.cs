/*
 * Reports connectivity from one flag per host, which starts as online and which tests set through
 * Online.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeInternet : FakeComponent<FakeInternet>, IInternetService
{
    private static readonly HostStatic<bool> s_online = new(static () => true);

    public static bool Online
    {
        get => s_online.Value;
        set => s_online.Value = value;
    }

    public override ComponentID ComponentID => ComponentID.InternetChecker;
    public override int Order => -1;
    public bool HasInternet => Online;

    public event Action<bool>? OnInternetReachabilityChange
    {
        // Calls the handler once and does not keep it, so later changes to Online are not
        // announced.
        add => value?.Invoke(Online);
        remove { }
    }
}
