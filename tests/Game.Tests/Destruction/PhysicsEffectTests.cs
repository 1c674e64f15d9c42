/*
 * Tests the components that act on rigid bodies: a per-body gravity, a setter for the world's
 * gravity, and a blast that pushes on every frame. Each test places bodies through PhysicsFixture,
 * steps the simulation for a fixed time and compares velocities. WorldPhysics.Gravity is static
 * state that two of the tests change, so every test works inside its own fixture.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Game.Destruction;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

public sealed class PhysicsEffectTests
{
    /// <summary>
    /// The expected speed is -9.81 times the scale after one second. Masses 1 and 50 share a result
    /// because the pull is an acceleration and not a force.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, -9.81f)]
    [InlineData(1f, 50f, -9.81f)]
    [InlineData(2f, 5f, -19.62f)]
    public void CustomGravity_replaces_world_gravity_with_its_own_acceleration_whatever_the_mass(float scale, float mass, float speedAfterOneSecond)
    {
        using var fixture = new PhysicsFixture();
        var obj = PhysicsFixture.Body(new Vector3(0, 50, 0), mass, gravity: true);
        var gravity = obj.AddComponent<CustomGravity>();
        gravity.gravityScale = scale;
        // Set well away from -9.81, so a body that still felt world gravity would miss the
        // expected speed by a wide margin.
        WorldPhysics.Gravity = new Vector3(0, -30, 0);

        fixture.StepFor(1f);
        var body = obj.GetComponent<Rigidbody>()!;
        Assert.False(body.UseGravity);
        Assert.Same(body, gravity.rb);
        Assert.True(MathF.Abs(body.Velocity.Y - speedAfterOneSecond) < 0.05f, $"vertical speed {body.Velocity.Y}");
        Assert.True(MathF.Abs(body.Velocity.X) + MathF.Abs(body.Velocity.Z) < 1e-4f, $"velocity {body.Velocity}");
    }

    [Fact]
    public void GravityController_sets_the_world_gravity_when_it_wakes_and_the_last_writer_wins()
    {
        using var fixture = new PhysicsFixture();
        new SceneObject("gravity").AddComponent<GravityController>();
        // No frame has run yet, so the component must write its default of 2 upwards as soon as it
        // is added to an active object.
        Assert.Equal(new Vector3(0, 2, 0), WorldPhysics.Gravity);
        var second = new SceneObject("scene gravity");
        // Added to an active object, the component would wake at once with its default. Switching
        // the object off first lets the field be set before it wakes.
        second.SetActive(false);
        second.AddComponent<GravityController>().gravity = -9.81f;
        second.SetActive(true);
        Assert.Equal(new Vector3(0, -9.81f, 0), WorldPhysics.Gravity);
    }

    [Fact]
    public void ExplosionForceB_pushes_bodies_in_its_sphere_every_frame_skips_colliders_without_bodies_and_resumes_when_respawned()
    {
        using var fixture = new PhysicsFixture();
        var near = PhysicsFixture.Body(new Vector3(2, 0, 0));
        var far = PhysicsFixture.Body(new Vector3(9, 0, 0));
        // A collider with no Rigidbody, 2 units away and so inside the radius of 4; the push has
        // to pass over it without failing.
        PhysicsFixture.Wall(new Vector3(-2, 0, 0), Vector3.One);
        var template = SceneObject.CreateTemplate("blast");
        var push = template.AddComponent<ExplosionForceB>();
        push.radius = 4f;
        push.force = 50f;
        push.forceRadius = 8f;

        var blast = ObjectPool.Spawn(template, Vector3.Zero);
        fixture.StepFor(0.2f);
        var nearBody = near.GetComponent<Rigidbody>()!;
        var pushed = nearBody.Velocity.X;
        Assert.True(pushed > 0.1f, $"near body speed {pushed}");
        // At 9 units the far body lies outside the search radius of 4.
        Assert.Equal(Vector3.Zero, far.GetComponent<Rigidbody>()!.Velocity);
        fixture.StepFor(0.2f);
        // A single impulse would leave the speed unchanged here, as gravity is off; growth by half
        // shows that the push repeats.
        Assert.True(nearBody.Velocity.X > pushed * 1.5f, $"the push goes on: {pushed} then {nearBody.Velocity.X}");

        ObjectPool.Return(blast);
        // The push has moved the body, so its speed and place are both reset; any velocity after
        // this could only come from the returned blast.
        nearBody.Velocity = Vector3.Zero;
        near.Transform.Position = new Vector3(2, 0, 0);
        fixture.StepFor(0.2f);
        Assert.Equal(Vector3.Zero, nearBody.Velocity);

        // The same instance comes back, so the push has to restart on reuse and not only on first
        // creation.
        Assert.Same(blast, ObjectPool.Spawn(template, Vector3.Zero));
        fixture.StepOnce();
        Assert.True(nearBody.Velocity.X > 0, "a respawned push acts from its first frame");
    }
}
