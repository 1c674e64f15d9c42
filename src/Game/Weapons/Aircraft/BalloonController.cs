using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Game.Weapons.Fields;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The balloon: it rises from where it was placed and, 0.2 s after each spawn, grabs a piece within
/// <see cref="radius"/> of the end of its string (see <see cref="BalloonCatch"/>) and keeps drawing it to
/// <see cref="explodeTrf"/> every 0.1 s, so the piece is carried off. Its spawner takes it back after 7 s. Each use
/// starts its grab afresh, and a piece that is taken away meanwhile (swallowed, swept up) is simply let go.
/// </summary>
public sealed class BalloonController : PooledBehaviour
{
    public const float GrabAfterSeconds = 0.2f;
    public const float HoldIntervalSeconds = 0.1f;

    /// <summary>How far it stands off a building front it was set down on.</summary>
    public const float WallClearance = 3.5f;

    private const float WallSearchRadius = 3f;
    private const float OnSurface = 0.3f;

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

    private Vector3 PullPoint => (explodeTrf ?? Transform).Position;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        cs.Clear();
        StartRoutine(Grab());
    }

    protected override void FixedUpdate()
    {
        if (rb is null) return;
        rb.AddForce(Vector3.UnitY * speed);
        // It sways with its load but stays upright: the string hangs down from the knot.
        rb.AngularVelocity = Vector3.Zero;
    }

    private IEnumerator Grab()
    {
        var spawnedAt = Time.GameTime;
        // The spawner sets it down after switching it on: where it stands is known from the next frame.
        yield return null;
        StandClearOfWall();
        yield return new WaitForSeconds(MathF.Max(0f, GrabAfterSeconds - (Time.GameTime - spawnedAt)));
        _found.Clear();
        WorldPhysics.OverlapSphere(PullPoint, radius, _found, layer.Value);
        if (BalloonCatch.Choose(_found, PullPoint) is not { } piece) yield break;
        cs.Add(piece);
        // A chunk torn from a building gets its body on a later step: hold on until it has one.
        while (Grabbed is not null)
        {
            if (Held is { } body)
            {
                // Rubble that came to rest sleeps; a sleeping body ignores a new velocity.
                body.WakeUp();
                // No faster than reaches the end of the string by the next pull: a piece that shot past it each
                // time would bob up and down under the balloon instead of hanging from it.
                var reach = Vector3.Distance(body.Position, PullPoint) / HoldIntervalSeconds;
                body.Velocity = PullStep.Toward(body.Position, PullPoint) * MathF.Min(pullForce * Time.DeltaTime, reach);
            }
            yield return new WaitForSeconds(HoldIntervalSeconds);
        }
    }

    /// <summary>
    /// Set down on a building front, it stands off the wall, so it rises in the open and the piece it tears from the
    /// wall is drawn out of the wall first, not up into the chunk above. In a hole of a front it stands off toward the
    /// viewer, the side the tap came from; on a roof or in the open it rises where it is.
    /// </summary>
    private void StandClearOfWall()
    {
        var here = Transform.Position;
        _found.Clear();
        WorldPhysics.OverlapSphere(here, WallSearchRadius, _found, layer.Value);
        if (BalloonCatch.NearestStanding(_found, here) is not { } chunk) return;
        Vector3 outward;
        if (Vector3.Distance(chunk.Collider!.ClosestPoint(here), here) < OnSurface)
        {
            var normal = chunk.FaceNormalAt(here);
            if (MathF.Abs(normal.Y) > 0.7f) return;
            outward = normal with { Y = 0 };
        }
        else if (Camera.Main is { } viewer) outward = (viewer.Transform.Position - here) with { Y = 0 };
        else return;
        if (outward.LengthSquared() < 1e-6f) return;
        Transform.Position += Vector3.Normalize(outward) * WallClearance;
    }

    protected override void FreeAfterUse()
    {
        cs.Clear();
        if (rb is null) return;
        rb.Velocity = Vector3.Zero;
    }
}
