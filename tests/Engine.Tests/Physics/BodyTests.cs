/*
 * Exercises Rigidbody in small physics scenes: forces, explosions, gravity, transforms moved by
 * code, compound colliders and switching off and on. Each test builds its own scene and bodies,
 * changes them, then reads the result. Force calls show in the velocity at once, while positions
 * change only when the scene is stepped, so tests on movement step first and then read the
 * transform.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class BodyTests
{
    private static Rigidbody Floating(PhysicsScene scene, Vector3 position, float mass = 1)
    {
        var rb = scene.Sphere(position, 0.5f, body: true).GetComponent<Rigidbody>()!;
        // Without gravity and angular drag the velocity comes from the applied force alone, so
        // tests can compare it with exact figures.
        rb.UseGravity = false;
        rb.Mass = mass;
        rb.AngularDrag = 0;
        return rb;
    }

    /// <summary>
    /// With a push of 10 on mass 2 and a step of 0.02 s, Force gives 10 / 2 * 0.02 = 0.1.
    /// Acceleration leaves out the mass (0.2), Impulse leaves out the time (5), and VelocityChange
    /// leaves out both (10).
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10 / 2f * 0.02f)]
    [InlineData(ForceMode.Acceleration, 10 * 0.02f)]
    [InlineData(ForceMode.Impulse, 10 / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_their_rule_against_mass(ForceMode mode, float expected)
    {
        using var scene = new PhysicsScene();
        var rb = Floating(scene, Vector3.Zero, mass: 2);
        rb.AddForce(new Vector3(10, 0, 0), mode);
        // Read before any step, so the force has to act at once. The same value after the step
        // shows that it is not applied a second time.
        Assert.Equal(expected, rb.Velocity.X, 4);
        scene.StepOnce();
        Assert.Equal(expected, rb.Velocity.X, 3);
        Assert.True(rb.Transform.Position.X > 0, "the step moved the transform");
    }

    // Surface distances from the centre for a unit-radius-0.5 sphere: the share of force left.
    [Theory]
    [InlineData(0f, 4f, 1f)]
    [InlineData(2f, 4f, 0.5f)]
    [InlineData(4f, 4f, 0f)]
    [InlineData(6f, 4f, 0f)]
    [InlineData(50f, 0f, 1f)]
    public void Explosion_force_falls_off_linearly_to_the_nearest_surface(float surfaceDistance, float radius, float share)
    {
        using var scene = new PhysicsScene();
        // The centre sits one sphere radius further out, which puts the nearest surface at
        // surfaceDistance. At 2 of 4 half the force is left, so the speed is 8 * 0.5 / 2 = 2;
        // radius 0 means no fall-off, even 50 away.
        var rb = Floating(scene, new Vector3(surfaceDistance + 0.5f, 0, 0), mass: 2);
        rb.AddExplosionForce(8, Vector3.Zero, radius, 0, ForceMode.Impulse);
        Assert.Equal(8 * share / 2, rb.Velocity.Length(), 3);
        // With no force left there is no direction to check.
        if (share > 0) Assert.True(rb.Velocity.X > 0 && MathF.Abs(rb.Velocity.Y) < 1e-4f, $"pushed away: {rb.Velocity}");
    }

    [Fact]
    public void Explosion_upward_modifier_lifts_and_kinematic_bodies_ignore_forces()
    {
        using var scene = new PhysicsScene();
        var rb = Floating(scene, new Vector3(2, 0, 0));
        // The body is level with the explosion, so a plain push would have no upward part; any Y
        // velocity comes from the modifier.
        rb.AddExplosionForce(10, Vector3.Zero, 0, upwardsModifier: 2, ForceMode.VelocityChange);
        Assert.True(rb.Velocity.Y > 0 && rb.Velocity.X > 0, $"{rb.Velocity}");

        var kinematic = Floating(scene, new Vector3(-2, 0, 0));
        // Set before the pushes, which must then leave the velocity at exactly zero.
        kinematic.IsKinematic = true;
        kinematic.AddForce(Vector3.UnitX * 100, ForceMode.VelocityChange);
        kinematic.AddExplosionForce(100, Vector3.Zero, 0);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    [Fact]
    public void Dynamic_bodies_fall_with_world_gravity_and_move_their_transform()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0, 10, 0), body: true).GetComponent<Rigidbody>()!;
        var still = scene.Box(new Vector3(5, 10, 0), body: true).GetComponent<Rigidbody>()!;
        still.UseGravity = false;
        scene.StepFor(0.5f);
        // Free fall for 0.5 s covers 9.81 * 0.25 / 2, about 1.23 m. The range accepts 0.98 to 1.47
        // m, which leaves room for stepping error and drag.
        Assert.InRange(rb.Transform.Position.Y, 10 - 0.5f * 9.81f * 0.3f, 10 - 0.5f * 9.81f * 0.2f);
        Assert.Equal(10, still.Transform.Position.Y, 3);

        WorldPhysics.Gravity = new Vector3(0, 2, 0);
        Assert.Equal(new Vector3(0, 2, 0), WorldPhysics.Gravity);
        var before = rb.Velocity.Y;
        scene.StepFor(0.5f);
        // The body is still falling: about -4.9 m/s gains 2 * 0.5 = 1 and becomes about -3.9, so
        // the test compares speeds and not heights.
        Assert.True(rb.Velocity.Y > before, "upward gravity slows the fall");
    }

    [Fact]
    public void Code_moving_a_body_transform_moves_the_body_and_a_kinematic_body_pushes()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var rb = scene.Box(new Vector3(0, 0.5f, 0), body: true).GetComponent<Rigidbody>()!;
        // Only the transform is written; the step has to carry the new place over to the body.
        rb.Transform.Position = new Vector3(0, 0.5f, 10);
        scene.StepOnce();
        Assert.Equal(10, rb.Position.Z, 2);

        var pusher = scene.Box(new Vector3(-3, 0.5f, 10), new Vector3(1, 1, 1), body: true).GetComponent<Rigidbody>()!;
        pusher.IsKinematic = true;
        // Sixty moves of 0.1 take the pusher from x = -3 to 3, through the place where the other
        // box stands at x = 0.
        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.1f, 0, 0);
            scene.StepOnce();
        }
        Assert.True(rb.Transform.Position.X > 1.5f, $"pushed to {rb.Transform.Position}");
        // Contact must not hold a kinematic body back, so it ends exactly where the code put it.
        Assert.Equal(3, pusher.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_is_the_sum_of_the_colliders_below_it()
    {
        using var scene = new PhysicsScene();
        var root = new SceneObject("compound");
        root.Transform.Position = new Vector3(0, 5, 0);
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var arm = new SceneObject("arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        arm.AddComponent<BoxCollider>();

        // No step has run yet, so the child's collider must be findable, and tied to the parent's
        // body, as soon as it is added.
        Assert.True(WorldPhysics.Raycast(new Vector3(3, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(rb, hit.Rigidbody);
        // The arm's box is centred at y = 5 with its top at 5.5, so a ray from 10 travels 4.5.
        // With the root at y = 2 the top is at 2.5 and the ray travels 7.5.
        Assert.Equal(4.5f, hit.Distance, 3);

        root.Transform.Position = new Vector3(0, 2, 0);
        scene.StepOnce();
        Assert.True(WorldPhysics.Raycast(new Vector3(3, 10, 0), -Vector3.UnitY, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_body_switched_off_and_on_again_resumes_its_motion_and_one_stopped_while_off_stays_stopped()
    {
        using var scene = new PhysicsScene();
        var rb = Floating(scene, Vector3.Zero);
        rb.Velocity = new Vector3(0, 0, 3);
        scene.StepOnce();
        rb.SceneObject.SetActive(false);
        rb.SceneObject.SetActive(true);
        Assert.Equal(3, rb.Velocity.Z, 3);

        rb.SceneObject.SetActive(false);
        // Written while the body is off, so it must replace the velocity of 3 kept from before;
        // otherwise switching on would bring the old motion back.
        rb.Velocity = Vector3.Zero;
        rb.SceneObject.SetActive(true);
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }
}
