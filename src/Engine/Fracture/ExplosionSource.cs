using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Fracture;

/// <summary>
/// A blast for fractured objects: when enabled it breaks every attached chunk within <see cref="InfluenceRadius"/>
/// and pushes the chunks there with <see cref="Force"/>. With a <see cref="Duration"/> it sweeps from
/// <see cref="StartPoint"/> to <see cref="EndPoint"/> (local to the object) over that time, striking every
/// fixed step on the way, as weapons' blast objects do.
/// </summary>
public sealed class ExplosionSource : Component
{
    private float _elapsed = -1;

    public float InfluenceRadius { get; set; } = 4;
    public float Force { get; set; } = 3000;

    /// <summary>Seconds the blast takes to travel from start to end; 0 for a single blast at the object.</summary>
    public float Duration { get; set; }

    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }

    /// <summary>Whether enabling the object sets the blast off (else call <see cref="Explode"/>).</summary>
    public bool ExplodeOnEnable { get; set; } = true;

    public bool IsRunning => _elapsed >= 0;

    protected internal override void OnEnable()
    {
        if (ExplodeOnEnable) Explode();
    }

    protected internal override void OnDisable() => _elapsed = -1;

    /// <summary>Sets the blast off now (restarting a sweep that is under way).</summary>
    public void Explode()
    {
        if (Duration <= 0)
        {
            _elapsed = -1;
            FractureKit.Explode(Transform.Position, InfluenceRadius, Force);
            return;
        }
        _elapsed = 0;
        FractureKit.Explode(Transform.TransformPoint(StartPoint), InfluenceRadius, Force);
    }

    protected internal override void FixedUpdate()
    {
        if (_elapsed < 0) return;
        _elapsed += Time.DeltaTime;
        var t = Math.Clamp(_elapsed / Duration, 0, 1);
        FractureKit.Explode(Transform.TransformPoint(Vector3.Lerp(StartPoint, EndPoint, t)), InfluenceRadius, Force);
        if (t >= 1) _elapsed = -1;
    }

    protected internal override void OnCloned(CloneMap map) => _elapsed = -1;
}
