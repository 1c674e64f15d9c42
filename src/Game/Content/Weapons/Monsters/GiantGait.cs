using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// A giant's procedural animation: a heavy swinging walk while it moves, and an attack pose while its controller
/// says it attacks: both fists raised and hammered down in turn, or (for a flyer) arms raised over the city.
/// Cosmetic only.
/// </summary>
public sealed class GiantGait : Component
{
    public float strideLength = 8f;
    public float poundSeconds = 0.9f;
    /// <summary>Hovering: legs hang and sway rather than stride.</summary>
    public bool flying;

    public Transform? hips, chest, head, leftArm, rightArm, leftLeg, rightLeg;

    private IMonsterPhase? _controller;
    private Transform[] _joints = [];
    private Quaternion[] _rest = [];
    private Vector3 _hipsRest;
    private Vector3 _last;
    private float _phase, _attack;

    public void Bind(GiantModel model)
    {
        hips = model.Hips.Transform;
        chest = model.Chest.Transform;
        head = model.Head.Transform;
        leftArm = model.LeftArm.Transform;
        rightArm = model.RightArm.Transform;
        leftLeg = model.LeftLeg.Transform;
        rightLeg = model.RightLeg.Transform;
    }

    protected override void Awake()
    {
        _controller = GetComponent<IMonsterPhase>();
        _joints = [hips!, chest!, head!, leftArm!, rightArm!, leftLeg!, rightLeg!];
        _rest = _joints.Select(j => j.LocalRotation).ToArray();
        _hipsRest = hips!.LocalPosition;
    }

    protected override void OnEnable()
    {
        _last = Transform.Position;
        _attack = 0;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        var moved = Vector3.Distance(Transform.Position, _last);
        _last = Transform.Position;
        var scale = MathF.Max(Transform.LossyScale.X, 1e-3f);
        _phase += moved / (strideLength * scale) * MathF.Tau;
        if (flying) _phase += dt * 2f;
        _attack = Mathf.MoveTowards(_attack, _controller?.Phase == MonsterPhase.Attacking ? 1f : 0f, dt * 3f);
        var walk = 1f - _attack;
        var t = Time.GameTime * MathF.Tau / poundSeconds;
        var pound = 0.5f + 0.5f * MathF.Sin(t);
        var swing = MathF.Sin(_phase) * (flying ? 10f : 30f);

        Pose(0, 0, MathF.Sin(_phase) * 6f * walk, 0);
        hips!.LocalPosition = _hipsRest + new Vector3(0, (flying ? MathF.Sin(_phase) * 0.6f : MathF.Abs(MathF.Cos(_phase)) * 0.9f) * walk, 0);
        Pose(1, -_attack * (8f + 12f * pound), -MathF.Sin(_phase) * 5f * walk, 0);
        Pose(2, -_attack * 10f, MathF.Sin(Time.GameTime * 0.8f) * 10f * walk, 0);
        // Arms swing against the legs while walking; when attacking they rise high and come down in turn.
        Pose(3, -swing * walk + _attack * (150f - 110f * pound), 0, -8f * walk - _attack * 10f);
        Pose(4, swing * walk + _attack * (150f - 110f * (1f - pound)), 0, 8f * walk + _attack * 10f);
        Pose(5, swing * walk + (flying ? 12f : 0f), 0, 0);
        Pose(6, -swing * walk + (flying ? -6f : 0f), 0, 0);
    }

    private void Pose(int index, float pitch, float yaw, float roll) =>
        _joints[index].LocalRotation = _rest[index] * Quaternions.FromEuler(pitch, yaw, roll);
}
