using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Game.Content.Weapons;

/// <summary>Beats a wing up and down about its root: a swing of <see cref="degrees"/> either side, <see cref="beatsPerSecond"/> times a second.</summary>
public sealed class WingFlap : Component
{
    public Vector3 axis = Vector3.UnitZ;
    public float degrees = 30f;
    public float beatsPerSecond = 1.2f;

    private Quaternion _rest = Quaternion.Identity;
    private float _phase;

    protected override void Awake() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        _phase += Time.DeltaTime * beatsPerSecond * MathF.Tau;
        var angle = MathF.Sin(_phase) * degrees * MathF.PI / 180f;
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(axis, angle);
    }
}
