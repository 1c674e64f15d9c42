/*
 * Gives the destruction tests a headless game whose frames last exactly one physics step, so that
 * times in a test turn into step counts. Make it before any object, build bodies and walls with
 * the static helpers, then advance with StepOnce or StepFor; disposing it ends the host.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics;
using Rubble.Game.Tests.Core;

namespace Rubble.Game.Tests.Destruction;

/// <summary>A game test host with a single-threaded physics world, stepping one fixed step per frame.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        Host = TestHost.WithScenes();
        PhysicsWorld.Current.Multithreaded = false;
    }

    public HeadlessHost Host { get; }

    public static float Step => Rubble.Engine.Timing.Time.FixedDeltaTime;

    public void StepOnce() => Host.RunFrame(Step);

    public void StepFor(float seconds)
    {
        // Rounded, because float division can land just under a whole number and a cast alone
        // would drop a step.
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++) StepOnce();
    }

    public static SceneObject Body(Vector3 position, float mass = 1f, bool gravity = false, string name = "body")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        return obj;
    }

    public static SceneObject Wall(Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        // Has no Rigidbody, so it collides but is not moved by forces.
        var obj = new SceneObject("wall") { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
