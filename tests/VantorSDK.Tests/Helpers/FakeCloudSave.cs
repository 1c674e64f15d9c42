/*
 * Plays the CloudSave component with no more than FakeComponent's scripted answer.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeCloudSave : FakeComponent<FakeCloudSave>
{
    public override ComponentID ComponentID => ComponentID.CloudSave;
}
