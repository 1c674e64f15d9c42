/*
 * Checks positions, rotations and parenting in the Transform tree, along with the Euler
 * conversions beneath them. Expected world values are worked out by hand and compared within a
 * small tolerance, as float rotation maths is not exact. The tests that create scene objects first
 * open a TestRig with scenes.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentAndKeepsWorldPoseWhenReparented()
    {
        using var t = TestRig.WithScenes();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        // A 90 degree turn about Y carries local -Z to world -X, so the child lands one unit left
        // of the parent's x = 10. Forward is local -Z, hence (-1, 0, 0) below.
        Near(new Vector3(9, 0, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);

        // Read before the parent is removed, because local values are what change when the world
        // pose is kept.
        var world = child.Transform.Position;
        child.Transform.SetParent(null);
        Near(world, child.Transform.Position);
    }

    [Fact]
    public void Placing_a_child_in_world_space_follows_every_move_of_its_parents()
    {
        using var t = TestRig.WithScenes();
        var root = new SceneObject("root");
        var parent = new SceneObject("p", root.Transform);
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        var child = new SceneObject("c", parent.Transform);
        var pose = (Position: new Vector3(3, 4, 5), Rotation: Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));

        // Each move above the child must reach the inverse it is placed through, the root's as much as the parent's.
        Action[] moves =
        [
            () => { },
            () => parent.Transform.Position = new Vector3(10, 0, 0),
            () => parent.Transform.EulerAngles = new Vector3(0, 90, 0),
            () => root.Transform.Position = new Vector3(0, -7, 2),
            () => root.Transform.LocalScale = new Vector3(1, 3, 1),
        ];
        // The moves add up: each is made on top of the earlier ones, and the child is then put
        // back at the same world pose. The empty first move tests the starting layout.
        foreach (var move in moves)
        {
            move();
            child.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            Near(pose.Position, child.Transform.Position);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is ignored.
            Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, child.Transform.Rotation)) > 0.9999f);
            // Going out to world space and back gives the same point only if the matrix and its
            // inverse are both up to date.
            Near(new Vector3(1, 2, 3), child.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(1, 2, 3))));
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 200, 30)]
    [InlineData(-20, 300, 170)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Quaternions.FromEuler(x, y, z);
        var back = Quaternions.FromEuler(Quaternions.ToEuler(q));
        // Compares rotations rather than angles, since different angles can name one rotation: -20
        // and 340 degrees about X are the same turn.
        Assert.True(Quaternions.Angle(q, back) < 0.05f, $"{Quaternions.ToEuler(q)}");
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        using var t = TestRig.WithScenes();
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(0, 10, 10);
        o.Transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -10, -10)), o.Transform.Forward);
    }
}
