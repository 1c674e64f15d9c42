/*
 * Plays the ZiduzEZO component, which has to wait for InternetChecker.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeZiduz : FakeComponent<FakeZiduz>
{
    public override ComponentID ComponentID => ComponentID.ZiduzEZO;
    public override ComponentID[] Dependencies => [ComponentID.InternetChecker];
}
