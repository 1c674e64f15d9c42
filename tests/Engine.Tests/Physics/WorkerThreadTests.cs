using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class WorkerThreadTests
{
    // Half the cores, between four and eight, never above what Jitter2 suggests for the machine.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(4, 3, 3)]
    [InlineData(8, 7, 4)]
    [InlineData(12, 10, 6)]
    [InlineData(15, 13, 8)]
    [InlineData(16, 14, 8)]
    [InlineData(64, 57, 8)]
    public void Physics_threads_follow_the_core_count(int cores, int suggested, int expected) =>
        Assert.Equal(expected, PhysicsWorld.ThreadsFor(cores, suggested));
}
