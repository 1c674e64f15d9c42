using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Physics;

namespace Rubble.Engine.Tests.Physics;

/// <summary>A headless host with a single-threaded physics world and helpers to place simple bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rubble-physics-" + Guid.NewGuid().ToString("N"));

    public PhysicsScene()
    {
        Host = new HeadlessHost(new HostOptions { DataDirectory = _folder, LogToStdout = false, RethrowExceptions = true });
        World = PhysicsWorld.Current;
        World.Multithreaded = false;
    }

    public HeadlessHost Host { get; }
    public PhysicsWorld World { get; }

    public float Step => Timing.Time.FixedDeltaTime;

    /// <summary>Runs one frame that holds exactly one fixed step.</summary>
    public void StepOnce() => Host.RunFrame(Timing.Time.FixedDeltaTime);

    public void StepFor(float seconds)
    {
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

    public SceneObject Ground(float size = 200) => Box(new Vector3(0, -0.5f, 0), new Vector3(size, 1, size), name: "ground");

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
