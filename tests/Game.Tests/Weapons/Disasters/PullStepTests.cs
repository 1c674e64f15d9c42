/*
 * Runs PullStep directly against small physics scenes, without any of the weapons that use it. The
 * tests place bodies, let the world step once, call Run with a mode, a field position, a pull
 * centre, a radius, a strength and a frame time, then read velocities or positions. Velocity modes
 * show their result at once, while force and chunk breaking are judged after Run and the world
 * step have alternated for many frames.
 */
using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Fields;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>The pull step shared by the tornado, the black hole, the magnetic storm and the saucer.</summary>
public sealed class PullStepTests
{
    /// <summary>
    /// One list serves as the search buffer for every call. xUnit does not run tests of the same
    /// class in parallel, so the calls do not overlap.
    /// </summary>
    private static readonly List<Collider> Found = [];

    [Theory]
    [InlineData(PullMode.Velocity)]
    [InlineData(PullMode.VelocityAtCentre)]
    public void Velocity_modes_set_each_loose_body_moving_toward_the_centre_scaled_by_the_frame(PullMode mode)
    {
        using var world = new PhysicsFixture();
        var centre = new Vector3(0, 10, 0);
        var left = PhysicsFixture.Body(new Vector3(-5, 10, 0)).GetComponent<Rigidbody>()!;
        var below = PhysicsFixture.Body(new Vector3(0, 4, 0)).GetComponent<Rigidbody>()!;
        var far = PhysicsFixture.Body(new Vector3(40, 10, 0)).GetComponent<Rigidbody>()!;
        world.StepOnce();

        var moved = PullStep.Run(mode, centre, centre, 10f, Layers.AllLayers, 100f, 0.02f, Found);

        Assert.Equal(2, moved);
        // The speed is 100 * 0.02 = 2 along the unit direction. The bodies lie 5 and 6 units away
        // yet get the same speed, so distance does not weaken the pull. The third, at 40, is
        // outside the radius of 10.
        Assert.Equal(new Vector3(2f, 0, 0), left.Velocity);
        Assert.Equal(new Vector3(0, 2f, 0), below.Velocity);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void The_black_hole_mode_searches_around_the_pull_centre_the_others_around_the_field()
    {
        using var world = new PhysicsFixture();
        var piece = PhysicsFixture.Body(new Vector3(50, 0, 0)).GetComponent<Rigidbody>()!;
        world.StepOnce();
        var field = Vector3.Zero;
        var centre = new Vector3(52, 0, 0);

        // The piece is 50 units from the field but only 2 from the centre, so with a radius of 5
        // it is found only by the mode that searches around the centre.
        Assert.Equal(0, PullStep.Run(PullMode.Velocity, field, centre, 5f, Layers.AllLayers, 100f, 0.02f, Found));
        Assert.Equal(1, PullStep.Run(PullMode.VelocityAtCentre, field, centre, 5f, Layers.AllLayers, 100f, 0.02f, Found));
        Assert.True(piece.Velocity.X > 0);
    }

    [Fact]
    public void The_force_mode_accelerates_bodies_over_frames_and_leaves_kinematic_bodies_and_the_ground_alone()
    {
        using var world = new PhysicsFixture();
        var ground = PhysicsFixture.Wall(new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        var loose = PhysicsFixture.Body(new Vector3(-6, 2, 0)).GetComponent<Rigidbody>()!;
        var monster = PhysicsFixture.Body(new Vector3(6, 2, 0)).GetComponent<Rigidbody>()!;
        // Same distance from the centre as the loose body, so only being kinematic can explain why
        // it stays put.
        monster.IsKinematic = true;
        world.StepOnce();

        for (var i = 0; i < 30; i++)
        {
            // The force shows only once the world has stepped, so the two calls alternate, and the
            // check is on position.
            PullStep.Run(PullMode.Force, new Vector3(0, 2, 0), new Vector3(0, 2, 0), 10f, Layers.AllLayers, 500f, PhysicsFixture.Step, Found);
            world.StepOnce();
        }

        Assert.True(loose.Transform.Position.X > -6f, $"the loose body stayed at {loose.Transform.Position}");
        Assert.Equal(new Vector3(6, 2, 0), monster.Transform.Position);
        Assert.Equal(new Vector3(0, -0.5f, 0), ground.Transform.Position);
    }

    [Fact]
    public void Standing_chunks_in_reach_are_broken_loose_a_few_a_step_and_then_pulled()
    {
        using var world = new PhysicsFixture();
        var wall = Buildings.Wall(6, 6, at: new Vector3(-3, 0, 0));
        var centre = new Vector3(0, 12, 0);

        PullStep.Run(PullMode.Velocity, centre, centre, 30f, Layers.AllLayers, 2000f, PhysicsFixture.Step, Found);
        var freed = wall.Chunks.Count - wall.AttachedCount;
        // A single call must free at least its per-step quota. The upper bound leaves room for
        // more chunks to come loose with them.
        Assert.InRange(freed, PullStep.ChunksFreedPerStep, wall.Chunks.Count);

        for (var i = 0; i < 120; i++)
        {
            PullStep.Run(PullMode.Velocity, centre, centre, 30f, Layers.AllLayers, 2000f, PhysicsFixture.Step, Found);
            world.StepOnce();
        }
        // Only detached chunks above height 6 count, so one that merely fell off the wall does not
        // pass.
        var risen = wall.Chunks.Count(c => !c.IsAttached && c.Transform.Position.Y > 6f);
        Assert.True(risen > 0, "no freed chunk rose toward the centre");
    }

    /// <summary>
    /// The points are about a millionth of a unit apart. Plain normalising would turn that into a
    /// full unit vector along X, so such a tiny gap has to count as no direction.
    /// </summary>
    [Fact]
    public void Toward_is_zero_at_the_centre() =>
        Assert.Equal(Vector3.Zero, PullStep.Toward(Vector3.One, Vector3.One + new Vector3(1e-6f, 0, 0)));
}
