using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Game.Destruction;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The flying lizard's swoop. Its path is laid at the tapped point; while it passes within <see cref="reach"/> of
/// that point it claws at it every <see cref="clawSeconds"/>, and whatever stands just ahead of it is struck too, so
/// the buildings it skims lose chunks as it passes.
/// </summary>
public sealed class FlyingLizardStrike : Component
{
    public float reach = 16f;
    public float ahead = 6f;
    public float force = 6000f;
    public float radius = 3f;
    public float clawSeconds = 0.15f;
    public PathFollower? follower;
    public SceneObject? impactP;

    private float _nextClaw;

    protected override void Awake() => follower ??= GetComponent<PathFollower>();

    protected override void Update()
    {
        var from = Transform.Position;
        if (WorldPhysics.Raycast(from, Transform.Forward, ahead, Layers.DefaultRaycastLayers)) Strike(from, Transform.Forward);
        if (follower?.Path is not { } path || Time.GameTime < _nextClaw) return;
        var toPoint = path.Transform.Position - from;
        if (toPoint.Length() > reach || toPoint == Vector3.Zero) return;
        _nextClaw = Time.GameTime + clawSeconds;
        Strike(from, Vector3.Normalize(toPoint));
    }

    private void Strike(Vector3 from, Vector3 direction)
    {
        if (ChunkStrike.Strike(from, direction, force, radius, out var hit) && impactP is not null)
            ObjectPool.Spawn(impactP, hit);
    }
}
