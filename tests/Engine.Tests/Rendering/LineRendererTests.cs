/*
 * Checks how a line's point list grows and shrinks, how the world-space switch changes what
 * WorldPoint returns, and that a negative count throws.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    [Fact]
    public void Growing_the_count_repeats_the_last_point_and_local_points_follow_the_object()
    {
        using var t = TestRig.WithScenes();
        var o = new SceneObject("beam");
        o.Transform.Position = new Vector3(10, 0, 0);
        var line = o.AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(0, 5, 0)]);
        // Going from two points to four fills indices 2 and 3 with the last point, (0, 5, 0).
        line.PositionCount = 4;
        Assert.Equal(new Vector3(0, 5, 0), line.GetPosition(3));
        line.PositionCount = 2;
        Assert.Equal(2, line.Points.Count);

        Assert.Equal(new Vector3(0, 5, 0), line.WorldPoint(1));
        // World space was on until here, so the object's x = 10 was ignored; now it is added.
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(10, 5, 0), line.WorldPoint(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }
}
