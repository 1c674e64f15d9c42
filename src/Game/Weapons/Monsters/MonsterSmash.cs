using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Timing;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// A monster's blow landing on the city: while switched on, every <see cref="interval"/> seconds it breaks the
/// chunks within <see cref="radius"/> of it loose, by default the first half an interval after it comes on.
/// </summary>
public sealed class MonsterSmash : Component
{
    public float radius = 18f;
    public float force = 900f;
    public float interval = 0.45f;
    /// <summary>Seconds from switching on to the first blow; below 0, half an interval.</summary>
    public float firstDelay = -1f;

    private float _next;

    /// <summary>Blows landed since it was last switched on.</summary>
    public int Blows { get; private set; }

    protected override void OnEnable()
    {
        _next = Time.GameTime + (firstDelay >= 0 ? firstDelay : interval * 0.5f);
        Blows = 0;
    }

    protected override void Update()
    {
        if (Time.GameTime < _next) return;
        _next += interval;
        Blows++;
        FractureKit.Explode(Transform.Position, radius, force);
    }
}
