/*
 * Tests that trigger and collision callbacks arrive once, on both objects involved, and with
 * sensible contact data. A small recording component is attached to the objects and logs the
 * callbacks as text; the tests step the scene and compare the full logs, so a missing, repeated or
 * misordered call fails.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class CallbackTests
{
    /// <summary>
    /// Logs what it touched by name, and keeps the speed and point of the latest collision, which a
    /// further hit would overwrite.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
        public float LastSpeed;
        public Vector3 LastPoint;

        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Events.Add("hit " + collision.Collider.Name);
            LastSpeed = collision.RelativeVelocity.Length();
            LastPoint = collision.Point;
        }
    }

    [Fact]
    public void A_body_falling_through_a_trigger_enters_and_exits_once_on_both_sides()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box(new Vector3(0, 5, 0), new Vector3(4, 2, 4), name: "zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        var ball = scene.Sphere(new Vector3(0, 9, 0), 0.5f, body: true, name: "ball");
        var ballLog = ball.AddComponent<Recorder>();

        // The zone spans y from 4 to 6 and the ball starts at 9 with no ground below. In 2.5 s it
        // falls about 30 units, far enough to pass right through.
        scene.StepFor(2.5f);

        Assert.True(ball.Transform.Position.Y < 0, "the trigger did not stop the ball");
        Assert.Equal(["enter ball", "exit ball"], zoneLog.Events);
        Assert.Equal(["enter zone", "exit zone"], ballLog.Events);
    }

    [Fact]
    public void Destroying_a_body_inside_a_trigger_sends_its_exit()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box(new Vector3(0, 0, 0), new Vector3(4, 4, 4), name: "zone");
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = zone.AddComponent<Recorder>();
        var ball = scene.Sphere(Vector3.Zero, 0.5f, body: true, name: "ball");
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        // The ball has to be stepped once inside the zone so that its enter is sent before it is
        // destroyed.
        scene.StepOnce();
        SceneObject.Destroy(ball);
        scene.StepOnce();
        // The extra step would expose a second exit for the same ball.
        scene.StepOnce();
        Assert.Equal(["enter ball", "exit ball"], log.Events);
    }

    [Fact]
    public void Landing_sends_one_collision_enter_with_impact_speed_and_contact_point()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundLog = ground.AddComponent<Recorder>();
        var box = scene.Box(new Vector3(0, 5.5f, 0), body: true);
        var log = box.AddComponent<Recorder>();

        // The box falls for about one second; the rest of the time lets it settle, and a new
        // contact event while it rests would show up in the log.
        scene.StepFor(2);

        Assert.Equal(["hit ground"], log.Events);
        Assert.Equal(["hit box"], groundLog.Events);
        // The underside starts at 5.5 - 0.5 = 5 above the ground, so the impact speed is sqrt(2 *
        // 9.81 * 5), about 9.9. Stepping shifts it a little, hence the 10 percent either way.
        var expected = MathF.Sqrt(2 * 9.81f * 5);
        Assert.InRange(log.LastSpeed, expected * 0.9f, expected * 1.1f);
        // The ground's top is at y = 0 and the box reaches 0.5 to each side, so the contact point
        // must lie under it, within a small margin.
        Assert.InRange(log.LastPoint.Y, -0.1f, 0.1f);
        Assert.InRange(log.LastPoint.X, -0.6f, 0.6f);
    }
}
