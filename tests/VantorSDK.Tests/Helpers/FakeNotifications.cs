/*
 * Plays the LocalNotification component, using FakeComponent's scripted answer unchanged.
 */
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public sealed class FakeNotifications : FakeComponent<FakeNotifications>
{
    public override ComponentID ComponentID => ComponentID.LocalNotification;
}
