/*
 * Wraps a TestRig with scenes so that physics tests can advance time by single steps or by
 * seconds, and offers static helpers that place simple colliders in the current scene. Create the
 * fixture before calling the helpers, and dispose it to shut the rig down.
 */
using Rubble.Testing;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics;

namespace Rubble.Game.Tests.Destruction;

/// <summary>A test rig for physics effects (single-threaded, as every headless host), with helpers to place bodies.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    private readonly TestRig _rig = TestRig.WithScenes();

    public HeadlessHost Host => _rig.Host;

    public static float Step => TestRig.Step;

    public void StepOnce() => _rig.StepOnce();

    public void StepFor(float seconds) => _rig.StepFor(seconds);

    /// <summary>
    /// Gravity is off unless asked for, so a body stays at rest until the effect under test moves
    /// it.
    /// </summary>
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

    /// <summary>
    /// Has a collider but no Rigidbody, so forces do not move it; it serves as ground or as an
    /// obstacle.
    /// </summary>
    public static SceneObject Wall(Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        var obj = new SceneObject("wall") { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    public void Dispose() => _rig.Dispose();
}
