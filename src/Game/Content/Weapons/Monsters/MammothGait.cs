/*
 * Turns the mammoth's travel and attack state into joint rotations. Awake looks up the phase
 * source and records each joint's rest rotation; Update advances a stride phase by distance moved,
 * eases an attack blend, and has Pose lay the resulting angles over the rest pose. The joint
 * fields must be filled before Awake, whose order of body, head, legs, trunk fixes the indices
 * Update uses.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>The mammoth's animation: a four-beat walk with a swaying trunk, and a head-tossing, stamping charge when it attacks.</summary>
public sealed class MammothGait : Component
{
    public Transform? body, head;
    public Transform[] legs = [], trunk = [];

    private IMonsterPhase? _controller;
    private Transform[] _joints = [];
    private Quaternion[] _rest = [];
    private Vector3 _last;
    private float _phase, _attack;

    protected override void Awake()
    {
        _controller = GetComponent<IMonsterPhase>();
        _joints = [body!, head!, .. legs, .. trunk];
        _rest = _joints.Select(j => j.LocalRotation).ToArray();
    }

    /// <summary>
    /// Without this, a move made while disabled would count as one huge stride on the first update.
    /// </summary>
    protected override void OnEnable() => _last = Transform.Position;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        var moved = Vector3.Distance(Transform.Position, _last);
        _last = Transform.Position;
        // A full cycle takes 10 units of travel per unit of scale, so at scale 3 the legs repeat
        // every 30 units whatever the speed; the floor prevents division by zero.
        _phase += moved / (10f * MathF.Max(Transform.LossyScale.X, 1e-3f)) * MathF.Tau;
        _attack = Mathf.MoveTowards(_attack, _controller?.Phase == MonsterPhase.Attacking ? 1f : 0f, dt * 3f);
        var walk = 1f - _attack;
        var toss = MathF.Sin(Time.GameTime * 5f);
        Pose(0, MathF.Sin(_phase * 2f) * 2f * walk - _attack * (6f + 4f * toss), 0, MathF.Sin(_phase) * 2f * walk);
        Pose(1, MathF.Sin(_phase * 2f) * 3f * walk + _attack * 25f * toss, 0, 0);
        for (var i = 0; i < legs.Length; i++)
        {
            var swing = MathF.Sin(_phase + (i % 2 == 0 ? 0 : MathF.PI)) * 24f * walk;
            var stamp = _attack * MathF.Max(0, MathF.Sin(Time.GameTime * 6f + i * 1.6f)) * 22f;
            Pose(2 + i, swing - stamp, 0, 0);
        }
        for (var i = 0; i < trunk.Length; i++)
            Pose(2 + legs.Length + i, MathF.Sin(Time.GameTime * 2f - i * 0.8f) * 10f - _attack * 30f * (1 + toss) * 0.5f,
                0, MathF.Sin(_phase - i) * 8f * walk);
    }

    private void Pose(int index, float pitch, float yaw, float roll) =>
        _joints[index].LocalRotation = _rest[index] * Quaternions.FromEuler(pitch, yaw, roll);
}
