using System.Numerics;
using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    [Fact]
    public void Only_pairs_that_can_make_a_contact_are_kept()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // A wall of touching static boxes (a city's chunks) and one waiting to become a body.
        for (var i = 0; i < 10; i++) scene.Box(new Vector3(i * 0.99f, 0.5f, 0));
        var waiting = scene.Box(new Vector3(0, 1.49f, 0)).GetComponent<BoxCollider>()!;
        waiting.PassThrough = true;
        scene.StepOnce();
        Assert.Equal(0, scene.World.PotentialPairCount);

        // A body dropped onto the wall pairs with what it overlaps, never with the waiting box.
        var body = scene.Box(new Vector3(0.5f, 1.45f, 0), body: true);
        scene.StepOnce();
        Assert.InRange(scene.World.PotentialPairCount, 1, 4);
        scene.StepFor(1);
        Assert.True(body.Transform.Position.Y > 1.4f, $"rests on the wall, through the waiting box: {body.Transform.Position}");
    }

    [Fact]
    public void A_parked_body_that_moves_again_finds_what_it_rests_on_before_it_moves()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var rb = scene.Box(new Vector3(0, 0.5f, 0), body: true).GetComponent<Rigidbody>()!;
        scene.StepFor(1.5f);
        var resting = rb.Transform.Position.Y;

        // Parked long enough for the broad phase to let go of its pair with the ground.
        rb.Park();
        scene.StepFor(3);
        Assert.Equal(0, scene.World.PotentialPairCount);
        rb.Unpark();
        for (var step = 0; step < 10; step++)
        {
            scene.StepOnce();
            Assert.True(rb.Transform.Position.Y > resting - 0.001f, $"sank {resting - rb.Transform.Position.Y:F4} m by step {step}");
        }
        Assert.Equal(1, scene.World.PotentialPairCount);
    }

    // Jitter2 alone keeps them about two seconds: about half of them are still there after one second.
    [Theory]
    [InlineData(1, true)]
    [InlineData(int.MaxValue, false)]
    public void Pairs_of_bodies_that_flew_apart_go_within_a_second_once_there_are_many(int sweepFrom, bool swept)
    {
        using var scene = new PhysicsScene();
        scene.World.StalePairSweepFrom = sweepFrom;
        var centre = new Vector3(0.99f);
        for (var i = 0; i < 27; i++)
        {
            var rb = scene.Box(new Vector3(i % 3, i / 3 % 3, i / 9) * 0.99f, body: true).GetComponent<Rigidbody>()!;
            rb.UseGravity = false;
            rb.Velocity = Vector3.Normalize(rb.Transform.Position - centre + new Vector3(0.01f, 0.02f, 0.03f)) * 20;
        }
        scene.StepOnce();
        Assert.True(scene.World.PotentialPairCount > 20, $"{scene.World.PotentialPairCount} pairs at the start");
        scene.StepFor(1);
        if (swept) Assert.Equal(0, scene.World.PotentialPairCount);
        else Assert.True(scene.World.PotentialPairCount > 30, $"{scene.World.PotentialPairCount} pairs left");
    }
}
