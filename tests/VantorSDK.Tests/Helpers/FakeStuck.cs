using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

/// <summary>Waits for a present and an absent component: it never starts.</summary>
public sealed class FakeStuck : FakeComponent<FakeStuck>
{
    public override ComponentID ComponentID => ComponentID.GameAnalytics;
    public override ComponentID[] Dependencies => [ComponentID.Firebase, ComponentID.GooglePlayGames];
}
