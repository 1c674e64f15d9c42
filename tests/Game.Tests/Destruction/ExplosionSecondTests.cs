/*
 * Checks the timing of ExplosionSecond with a block of chunks in front of the blast and a loose
 * ball behind it. Setup builds the scene and an inactive blast template, and each test spawns that
 * template from the object pool and advances the clock in small steps. AttachedCount shows whether
 * the chunk strike has happened, and the ball's velocity shows whether the push has. The fixture
 * has to exist before Setup is called, because Setup creates scene objects.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Game.Destruction;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

public sealed class ExplosionSecondTests
{
    /// <summary>A wall in front of a blast template that looks at it from 2 units, with a loose ball beside the blast.</summary>
    private static (FracturedObject Wall, Rigidbody Ball, SceneObject Template) Setup()
    {
        // 6 wide, 4 high and 4 deep gives 96 chunks, the number both tests compare AttachedCount
        // with.
        var wall = Buildings.Wall(6, 4, depth: 4);
        // Body leaves gravity off by default, so the ball hangs still and any velocity must come
        // from the blast.
        var ball = PhysicsFixture.Body(new Vector3(2.5f, 1.5f, -3.5f), name: "ball").GetComponent<Rigidbody>()!;
        var template = SceneObject.CreateTemplate("blast");
        template.Transform.LookAt(Vector3.UnitZ);
        var blast = template.AddComponent<ExplosionSecond>();
        blast.radius = 2f;
        blast.power = 50f;
        blast.layer = WorldPhysics.AllLayers;
        blast.ExplosionForce = 5f;
        blast.ExplosionRadius = 0.6f;
        return (wall, ball, template);
    }

    private static readonly Vector3 InFront = new(2.5f, 1.5f, -2f);

    [Fact]
    public void It_strikes_ahead_at_a_tenth_of_a_second_then_pushes_at_two_tenths_and_again_every_tenth()
    {
        using var fixture = new PhysicsFixture();
        var (wall, ball, template) = Setup();
        ObjectPool.Spawn(template, InFront);

        // The steps add up to 0.08, 0.12, 0.18, 0.22 and 0.32 s, so each check falls just before
        // or just after a tenth.
        fixture.StepFor(0.08f);
        Assert.Equal(96, wall.AttachedCount);
        fixture.StepFor(0.04f);
        var afterFirst = wall.AttachedCount;
        Assert.True(afterFirst < 96, "the first chunk strike comes at 0.1 s");
        Assert.Equal(Vector3.Zero, ball.Velocity);
        fixture.StepFor(0.06f);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        fixture.StepFor(0.04f);
        var firstPush = ball.Velocity.Length();
        Assert.True(firstPush > 0, "the first push comes at 0.2 s");
        fixture.StepFor(0.1f);
        Assert.True(ball.Velocity.Length() > firstPush * 1.5f, $"pushes repeat every 0.1 s: {firstPush} then {ball.Velocity.Length()}");
    }

    [Fact]
    public void One_destroyed_within_a_tenth_of_a_second_and_a_pooled_copy_switched_on_again_do_nothing()
    {
        using var fixture = new PhysicsFixture();
        var (wall, ball, template) = Setup();
        var early = ObjectPool.Spawn(template, InFront);
        fixture.StepFor(0.06f);
        // Destroyed at 0.06 s, before the first strike is due; the half second that follows would
        // reveal a timer that outlived its object.
        SceneObject.Destroy(early);
        fixture.StepFor(0.5f);
        Assert.Equal(96, wall.AttachedCount);
        Assert.Equal(Vector3.Zero, ball.Velocity);

        var pooled = ObjectPool.Spawn(template, InFront);
        fixture.StepFor(0.06f);
        ObjectPool.Return(pooled);
        // Assert.Same proves that the pool handed back the very object returned at 0.06 s, so the
        // checks below concern a reused copy and not a fresh one.
        Assert.Same(pooled, ObjectPool.Spawn(template, InFront));
        fixture.StepFor(0.5f);
        Assert.Equal(96, wall.AttachedCount);
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }
}
