using Rubble.Engine.Core;
using Rubble.Engine.Fracture;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>The sun ray's damage: while switched on it burns the chunks at the beam's foot loose, a few times a second.</summary>
public sealed class SunRayBurn : Component
{
    public float every = 0.12f;
    public float radius = 3f;
    public float force = 900f;

    private float _next;

    protected override void OnEnable() => _next = 0f;

    protected override void Update()
    {
        _next -= Rubble.Engine.Timing.Time.DeltaTime;
        if (_next > 0f) return;
        _next = every;
        FractureKit.Explode(Transform.Position, radius, force);
    }
}
