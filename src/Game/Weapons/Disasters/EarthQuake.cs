using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Routines;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// The earthquake's force volume: while on, every 0.1 s (the first push 0.2 s after it comes on) it throws the
/// loose chunks within <see cref="radius"/> about from its centre and shakes a few standing chunks loose, so the
/// buildings crumble as the ground heaves. Only building pieces are moved: monsters, vehicles and the ground keep
/// their own bodies as they are.
/// </summary>
public sealed class EarthQuake : Component
{
    public const float FirstPush = 0.2f;
    public const float PushEvery = 0.1f;

    public float radius = 1f;
    public float power = 1000f;
    public LayerMask layer = new(Layers.AllLayers);

    /// <summary>Standing chunks shaken loose by one push.</summary>
    public int chunksLoosenedPerPush = 3;

    /// <summary>How many pushes this volume has given since it came on.</summary>
    public int Pushes { get; private set; }

    private readonly List<Collider> _found = [];
    private readonly List<FracturedChunk> _standing = [];
    private RoutineHandle? _routine;

    protected override void OnEnable()
    {
        Pushes = 0;
        _routine = StartRoutine(Heave());
    }

    protected override void OnDisable() => _routine = null;

    private IEnumerator Heave()
    {
        yield return new WaitForSeconds(FirstPush);
        while (true)
        {
            Push();
            yield return new WaitForSeconds(PushEvery);
        }
    }

    private void Push()
    {
        Pushes++;
        var centre = Transform.Position;
        _found.Clear();
        _standing.Clear();
        WorldPhysics.OverlapSphere(centre, radius, _found, layer.Value);
        foreach (var collider in _found)
        {
            if (FracturedChunk.Of(collider) is not { } chunk) continue;
            if (chunk.IsAttached)
            {
                _standing.Add(chunk);
                continue;
            }
            var body = chunk.Body ?? collider.AttachedRigidbody;
            if (body is null) continue;
            body.IsKinematic = false;
            body.AddExplosionForce(power, centre, radius, 0.5f);
        }
        var random = EngineRandom.Simulation;
        for (var i = 0; i < chunksLoosenedPerPush && _standing.Count > 0; i++)
        {
            var k = random.Next(_standing.Count);
            _standing[k].Detach(true);
            _standing.RemoveAt(k);
        }
    }
}
