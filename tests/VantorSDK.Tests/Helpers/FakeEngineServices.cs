/*
 * Plays the EngineServices component, moved forward by Order -1.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeEngineServices : FakeComponent<FakeEngineServices>
{
    public override ComponentID ComponentID => ComponentID.EngineServices;
    public override int Order => -1;
}
