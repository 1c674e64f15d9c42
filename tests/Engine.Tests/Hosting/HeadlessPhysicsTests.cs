/*
 * Builds a host for each value of the nullable threading option and checks the flag on both the
 * host and its physics world, so the choice must reach the world; null gives one thread.
 */
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Hosting;

public sealed class HeadlessPhysicsTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Headless_physics_runs_on_one_thread_unless_the_options_ask_for_workers(bool? asked, bool multithreaded)
    {
        using var rig = new TestRig(new HostOptions { MultithreadedPhysics = asked });
        Assert.Equal(multithreaded, rig.Host.MultithreadedPhysics);
        Assert.Equal(multithreaded, PhysicsWorld.Current.Multithreaded);
    }
}
