/*
 * Raises the worm's body joint out of the ground, then keeps its segments swaying around the rest
 * rotations stored in Awake. Both motions run from one age counter, which OnEnable resets so that
 * each activation bursts out afresh.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Game.Weapons.Monsters;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>The worm's animation: it bursts up out of the ground in its first moments, then rears and writhes. Cosmetic only.</summary>
public sealed class WormWrithe : Component
{
    public const float BurstSeconds = 0.7f;
    public const float BuriedDepth = 90f;

    public Transform? body;
    public Transform[] segments = [];

    private Quaternion[] _rest = [];
    private float _age;

    protected override void Awake() => _rest = segments.Select(s => s.LocalRotation).ToArray();

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var rise = Mathf.Clamp01(_age / BurstSeconds);
        // Fast at first, then slowing: halfway through the burst this is 0.75, leaving the body
        // 22.5 of its 90 units down.
        var eased = 1f - (1f - rise) * (1f - rise);
        body!.LocalPosition = new Vector3(0, -BuriedDepth * (1f - eased), 0);
        for (var i = 0; i < segments.Length; i++)
        {
            // The lag per segment sends a wave up the body, and the swing grows from 4 degrees at
            // the base.
            var sway = MathF.Sin(_age * 2.2f - i * 0.55f) * (4f + i * 0.8f);
            var twist = MathF.Cos(_age * 1.6f - i * 0.4f) * (3f + i * 0.5f);
            segments[i].LocalRotation = _rest[i] * Quaternions.FromEuler(sway, 0, twist);
        }
    }
}
