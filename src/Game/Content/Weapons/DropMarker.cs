using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// Shows on the ground where something falling will land, from the moment it appears: a shadow that grows darker
/// and tighter as it comes down, on a pulsing red ring. Both lie flat on whatever is below the faller; they go
/// with the object they are part of (hide that, and they hide).
/// </summary>
public sealed class DropMarker : Component
{
    public MeshRenderer? shadow;
    public MeshRenderer? ring;
    /// <summary>The faller whose height is measured; this object's own when empty.</summary>
    public Transform? faller;
    public float wideAt = 120f;
    public float shadowSize = 9f;
    public float ringSize = 14f;

    private Material? _shadowLook;
    private Color _shadowColor;

    protected override void Awake()
    {
        // Each copy fades its own: the template's materials are shared by every copy the pool makes.
        if (shadow?.Material is { } s) shadow.Material = _shadowLook = s.Clone();
        _shadowColor = _shadowLook?.Color ?? Color.Black;
    }

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        var top = (faller ?? Transform).Position;
        var ground = WorldPhysics.Raycast(top, -Vector3.UnitY, out var hit, 2000f) ? hit.Point : top with { Y = 0f };
        var height = MathF.Max(0f, top.Y - ground.Y);
        var near = 1f - Math.Clamp(height / wideAt, 0f, 1f);
        // The shadow lies just over the ring, so the ring shows as a red rim around it.
        var lift = new Vector3(0, 0.18f, 0);
        if (shadow is not null)
        {
            var t = shadow.Transform;
            t.Position = ground + lift;
            t.Rotation = Quaternion.Identity;
            var size = shadowSize * (1.6f - 0.8f * near);
            t.LocalScale = new Vector3(size, 0.02f, size);
            if (_shadowLook is not null) _shadowLook.Color = _shadowColor.WithAlpha(_shadowColor.A * (0.35f + 0.65f * near));
        }
        if (ring is not null)
        {
            var t = ring.Transform;
            t.Position = ground + lift * 0.66f;
            t.Rotation = Quaternion.Identity;
            var pulse = 1f + 0.12f * MathF.Sin(Time.GameTime * 9f);
            t.LocalScale = new Vector3(ringSize * pulse, 0.02f, ringSize * pulse);
        }
    }
}
