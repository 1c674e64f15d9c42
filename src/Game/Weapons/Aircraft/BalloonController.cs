using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Game.Weapons.Fields;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The balloon: it rises from where it was placed and, 0.2 s after each spawn, grabs the nearest piece within
/// <see cref="radius"/> (a loose one first; else it tears a standing chunk free) and keeps drawing it to the end of
/// its string every 0.1 s, so the piece is carried off. Its spawner takes it back after 7 s. Each use starts its
/// grab afresh, and a piece that is taken away meanwhile (swallowed, swept up) is simply let go.
/// </summary>
public sealed class BalloonController : PooledBehaviour
{
    public const float GrabAfterSeconds = 0.2f;
    public const float HoldIntervalSeconds = 0.1f;

    public Rigidbody? rb;
    public float speed = 12f;
    public float radius = 6f;
    public LayerMask layer = new(Layers.DefaultRaycastLayers);
    public List<Collider> cs = [];
    public Transform? explodeTrf;
    public float pullForce = 900f;

    private readonly List<Collider> _found = [];

    /// <summary>The piece it carries, while it still has one.</summary>
    public Rigidbody? Held => Grabbed is { } piece ? piece.AttachedRigidbody ?? FracturedChunk.Of(piece)?.Body : null;

    private Collider? Grabbed => cs.Count > 0 && cs[0] is { SceneObject: { IsDestroyed: false, ActiveInHierarchy: true } } piece ? piece : null;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        cs.Clear();
        StartRoutine(Grab());
    }

    protected override void FixedUpdate() => rb?.AddForce(Vector3.UnitY * speed);

    private IEnumerator Grab()
    {
        yield return new WaitForSeconds(GrabAfterSeconds);
        if (Nearest() is not { } piece) yield break;
        cs.Add(piece);
        // A chunk torn from a building gets its body on a later step: hold on until it has one.
        while (Grabbed is not null)
        {
            if (Held is { } body)
            {
                // Rubble that came to rest sleeps; a sleeping body ignores a new velocity.
                body.WakeUp();
                body.Velocity = PullStep.Toward(body.Position, (explodeTrf ?? Transform).Position) * pullForce * Time.DeltaTime;
            }
            yield return new WaitForSeconds(HoldIntervalSeconds);
        }
    }

    private Collider? Nearest()
    {
        _found.Clear();
        WorldPhysics.OverlapSphere(Transform.Position, radius, _found, layer.Value);
        var here = Transform.Position;
        Collider? loose = null, standing = null;
        foreach (var c in _found.OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, here)))
        {
            if (c.AttachedRigidbody is { IsKinematic: false }) { loose = c; break; }
            if (standing is null && FracturedChunk.Of(c) is { IsAttached: true }) standing = c;
        }
        if (loose is not null) return loose;
        if (standing is null) return null;
        FracturedChunk.Of(standing)!.Detach(true);
        return standing;
    }

    protected override void FreeAfterUse()
    {
        cs.Clear();
        if (rb is null) return;
        rb.Velocity = Vector3.Zero;
    }
}
