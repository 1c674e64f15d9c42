/*
 * Checks the motion of a PathFollower along a PathCurve and the shape of the curve itself.
 * Straight builds a 10-unit path with a rider at speed 4, and the tests call Advance with a time
 * in seconds instead of running frames, so the distance covered is exactly speed times time. The
 * last test samples a bent curve by distance, without a follower.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class PathFollowerTests
{
    private static (PathCurve Path, PathFollower Follower) Straight(PathEndBehaviour end)
    {
        var path = new SceneObject("path").AddComponent<PathCurve>();
        path.Points = [Vector3.Zero, new Vector3(10, 0, 0)];
        var follower = new SceneObject("rider").AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = 4;
        follower.EndBehaviour = end;
        return (path, follower);
    }

    /// <summary>
    /// The 12 units overrun the path by 2. Stop holds at 10, Loop carries the rest on from the
    /// start to 2, and Reverse goes back to 10 - 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(PathEndBehaviour.Stop, 10f)]
    [InlineData(PathEndBehaviour.Loop, 2f)]
    [InlineData(PathEndBehaviour.Reverse, 8f)]
    public void At_the_end_the_follower_stops_loops_or_turns_back(PathEndBehaviour end, float expectedX)
    {
        using var t = TestRig.WithScenes();
        var (_, follower) = Straight(end);
        follower.Advance(3f);   // 12 units along a 10-unit path
        Assert.True(MathF.Abs(follower.Transform.Position.X - expectedX) < 0.05f, $"x = {follower.Transform.Position.X}");
        Assert.Equal(end == PathEndBehaviour.Reverse, follower.IsTravellingBack);
        Assert.Equal(end == PathEndBehaviour.Stop, follower.ReachedEnd);
    }

    [Fact]
    public void The_curve_is_laid_out_relative_to_its_object_and_moves_with_its_parent()
    {
        using var t = TestRig.WithScenes();
        var (path, follower) = Straight(PathEndBehaviour.Stop);
        var parent = new SceneObject("spawn point");
        parent.Transform.Position = new Vector3(0, 5, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Keeping the local pose rather than the world pose is what makes the path take on the
        // parent's position and turn.
        path.Transform.SetParent(parent.Transform, worldPositionStays: false);
        follower.Advance(10f / 4f);
        var end = follower.Transform.Position;
        // A yaw of 90 degrees turns +X into -Z, so the path's end (10, 0, 0) lands at (0, 0, -10),
        // raised by the parent's height of 5.
        Assert.True(Vector3.Distance(end, new Vector3(0, 5, -10)) < 0.05f, $"end at {end}");
        Assert.True(Vector3.Distance(follower.Transform.Forward, -Vector3.UnitZ) < 0.05f, $"faces {follower.Transform.Forward}");
    }

    [Fact]
    public void A_curved_path_passes_through_its_points()
    {
        using var t = TestRig.WithScenes();
        var path = new SceneObject("path").AddComponent<PathCurve>();
        path.Points = [Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)];
        // The straight legs add up to 20, the least a curve through these points can measure; the
        // upper bound limits how far it bulges.
        Assert.True(path.Length > 20f && path.Length < 24f, $"length {path.Length}");
        Assert.True(Vector3.Distance(path.PointAtDistance(path.Length), new Vector3(10, 0, 10)) < 1e-3f);
        // 200 samples over at most 24 units lie about 0.12 apart, so a curve through the middle
        // point has a sample well within 0.2 of it.
        var min = Enumerable.Range(0, 200).Select(i => Vector3.Distance(path.PointAtDistance(path.Length * i / 199f), new Vector3(10, 0, 0))).Min();
        Assert.True(min < 0.2f, $"passes {min} from the middle point");
    }
}
