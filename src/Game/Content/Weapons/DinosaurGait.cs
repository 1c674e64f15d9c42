/*
 * Turns the distance walked and the controller's phase into joint rotations. Bind copies the
 * model's joints into the fields, and Awake reads those fields to record the rest pose, so they
 * must be filled before Awake runs. Update then poses the joints from that rest, with one weight
 * fading between walk and attack.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The dinosaur's procedural animation: a stomping walk cycle while it moves and a lunging, snapping attack
/// pose while it stands at its target, blended smoothly. Cosmetic only; the controller moves the whole body.
/// </summary>
public sealed class DinosaurGait : Component
{
    public const float StrideLength = 9f;
    public const float BiteSeconds = 1.1f;

    public Transform? body, leftLeg, rightLeg, leftArm, rightArm, neck, head, jaw;
    public Transform[] tail = [];

    private IMonsterPhase? _controller;
    private Quaternion[] _rest = [];
    private Vector3 _bodyRest;
    private float _phase;
    private float _attack;
    private Vector3 _lastPosition;

    public void Bind(DinosaurModel model)
    {
        body = model.Body.Transform;
        leftLeg = model.LeftLeg.Transform;
        rightLeg = model.RightLeg.Transform;
        leftArm = model.LeftArm.Transform;
        rightArm = model.RightArm.Transform;
        neck = model.Neck.Transform;
        head = model.Head.Transform;
        jaw = model.Jaw.Transform;
        tail = model.Tail.Select(t => t.Transform).ToArray();
    }

    private Transform[] _joints = [];

    protected override void Awake()
    {
        _controller = GetComponent<IMonsterPhase>();
        // Pose finds joints by their place in this list: body 0, legs 1 and 2, arms 3 and 4, neck
        // 5, head 6, jaw 7, tail from 8. A new order means renumbering the calls in Update.
        _joints = [body!, leftLeg!, rightLeg!, leftArm!, rightArm!, neck!, head!, jaw!, .. tail];
        _rest = _joints.Select(j => j.LocalRotation).ToArray();
        _bodyRest = body!.LocalPosition;
    }

    protected override void OnEnable()
    {
        // Measuring restarts here, so a move made while disabled adds no steps.
        _lastPosition = Transform.Position;
        _attack = 0;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        var moved = Vector3.Distance(Transform.Position, _lastPosition);
        _lastPosition = Transform.Position;
        // Distance drives the cycle, so the legs stop when the body does. At scale 2.2 one cycle
        // takes 9 * 2.2 = 19.8 units.
        _phase += moved / (StrideLength * Transform.LossyScale.X) * MathF.Tau;
        var attacking = _controller?.Phase == MonsterPhase.Attacking;
        // At 2.5 per second a full change of pose takes 0.4 s.
        _attack = Mathf.MoveTowards(_attack, attacking ? 1f : 0f, dt * 2.5f);
        var walk = 1f - _attack;
        // Runs 0 to 1 and back every 1.1 s, with its peak halfway.
        var bite = 0.5f - 0.5f * MathF.Cos(Time.GameTime * MathF.Tau / BiteSeconds);

        var swing = MathF.Sin(_phase) * 28f * walk;
        Pose(0, _attack * 14f, 0, MathF.Sin(_phase) * 3f * walk);
        body!.LocalPosition = _bodyRest + new Vector3(0, MathF.Abs(MathF.Cos(_phase)) * 0.8f * walk - _attack * 1.2f, 0);
        Pose(1, swing, 0, 0);
        Pose(2, -swing, 0, 0);
        Pose(3, -swing * 0.4f + _attack * 30f * bite, 0, 0);
        Pose(4, swing * 0.4f + _attack * 30f * bite, 0, 0);
        Pose(5, MathF.Sin(_phase * 2f) * 4f * walk - _attack * (8f + 14f * bite), 0, 0);
        Pose(6, MathF.Sin(_phase * 2f + 0.6f) * 3f * walk - _attack * 10f * bite, MathF.Sin(Time.GameTime * 0.7f) * 8f * walk, 0);
        Pose(7, -(6f + 30f * _attack * bite), 0, 0);
        // Each link lags the one before by 0.7 radians and sways wider: 6, 9, 12, then 15 degrees.
        for (var i = 0; i < tail.Length; i++)
            Pose(8 + i, _attack * 6f, MathF.Sin(_phase * 0.5f - i * 0.7f) * (6f + 3f * i) * walk + MathF.Sin(Time.GameTime * 3f - i) * 4f * _attack, 0);
    }

    /// <summary>Sets joint <paramref name="index"/> to its rest rotation turned by pitch, yaw and roll in degrees.</summary>
    private void Pose(int index, float pitch, float yaw, float roll)
    {
        var joint = _joints[index];
        // Turning from the stored rest, not the current rotation, keeps angles from adding up over
        // frames.
        joint.LocalRotation = _rest[index] * Quaternions.FromEuler(pitch, yaw, roll);
    }
}
