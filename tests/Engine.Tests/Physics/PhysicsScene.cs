/*
 * Starts a test rig and exposes its host and physics world to tests that build small scenes by
 * hand. Tests place boxes and spheres first, then advance time through the host's frames, and
 * dispose the scene to shut the rig down. The world is read from a global once the rig exists, so
 * it belongs to this rig's host.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics;
using Rubble.Testing;

namespace Rubble.Engine.Tests.Physics;

/// <summary>A test rig with its (single-threaded) physics world and helpers to place simple bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly TestRig _rig = new();

    public PhysicsScene() => World = PhysicsWorld.Current;

    public HeadlessHost Host => _rig.Host;
    public PhysicsWorld World { get; }

    public float Step => Timing.Time.FixedDeltaTime;

    /// <summary>Runs one frame that holds exactly one fixed step.</summary>
    public void StepOnce() => Host.RunFrame(Timing.Time.FixedDeltaTime);

    public void StepFor(float seconds)
    {
        // Rounds up, so a duration that is no whole number of fixed steps runs slightly long,
        // never short.
        var steps = (int)MathF.Ceiling(seconds / Timing.Time.FixedDeltaTime);
        for (var i = 0; i < steps; i++) StepOnce();
    }

    public SceneObject Box(Vector3 position, Vector3? size = null, bool body = false, int layer = 0, string name = "box")
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        if (body) obj.AddComponent<Rigidbody>();
        return obj;
    }

    public SceneObject Sphere(Vector3 position, float radius = 0.5f, bool body = false, string name = "sphere")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        if (body) obj.AddComponent<Rigidbody>();
        return obj;
    }

    /// <summary>
    /// Centre at -0.5 with height 1 puts the top face at y = 0.
    /// </summary>
    public SceneObject Ground(float size = 200) => Box(new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), name: "ground");

    public void Dispose() => _rig.Dispose();
}
