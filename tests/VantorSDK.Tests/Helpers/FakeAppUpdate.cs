/*
 * Plays the AppUpdate component, which names GoogleUpdate as its dependency; FakeComponent
 * supplies the answer.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeAppUpdate : FakeComponent<FakeAppUpdate>
{
    public override ComponentID ComponentID => ComponentID.AppUpdate;
    public override ComponentID[] Dependencies => [ComponentID.GoogleUpdate];
}
