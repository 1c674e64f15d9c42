using System.Numerics;
using Jitter2.Dynamics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Physics;

/// <summary>
/// Puts its object under physics: the body is the sum of the colliders on the object and below it (down to the
/// next body). A dynamic body moves its transform after each step; a kinematic one follows its transform and pushes
/// dynamic bodies out of the way. Code that moves the transform of either moves the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal RigidBody? Body;
    internal PhysicsWorld? World;
    internal readonly List<Collider> Colliders = new(1);
    internal int SyncedVersion;

    /// <summary>Seconds at rest before the body may sleep (Jitter2's default is one).</summary>
    internal float SleepDelay = 1;

    /// <summary>
    /// A parked body rests as a static one (the fracture kit parks settled debris so that a blast cannot wake a
    /// whole pile in one step). Forces on it are kept and <see cref="WakeFromPark"/> asks for it to move again.
    /// </summary>
    internal bool Parked { get; private set; }

    internal Vector3 ParkedImpulse;
    internal Action<Rigidbody>? WakeFromPark;

    internal void Park()
    {
        if (Body is null || Parked || _isKinematic) return;
        Parked = true;
        ParkedImpulse = default;
        Body.MotionType = MotionType.Static;
    }

    internal void Unpark()
    {
        if (!Parked) return;
        Parked = false;
        if (Body is null) return;
        Body.MotionType = MotionType.Dynamic;
        Body.SetActivationState(true);
        if (ParkedImpulse != Vector3.Zero) Body.ApplyImpulse(ParkedImpulse.ToJitter(), true);
        ParkedImpulse = default;
    }

    private bool DeferWhileParked(Vector3 impulse)
    {
        if (!Parked) return false;
        ParkedImpulse += impulse;
        WakeFromPark?.Invoke(this);
        return true;
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            Body?.SetMassInertia(value);
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            var velocity = Body.Velocity;
            var angular = Body.AngularVelocity;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Body.Velocity = default;
                Body.AngularVelocity = default;
            }
            else
            {
                Body.Velocity = velocity;
                Body.AngularVelocity = angular;
                // The broad phase kept no pairs of the kinematic body with static ones and would find them only once
                // the body leaves its box in the tree (or the tree's upkeep happens to reach it): find them now.
                foreach (var shape in Body.Shapes) Body.World.DynamicTree.Update(shape);
            }
            Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second (velocity lost per second, as a fraction).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0, value); World?.ApplyDamping(this); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0, value); World?.ApplyDamping(this); }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? _velocity;
        set
        {
            _velocity = value;
            if (Body is null || _isKinematic) return;
            if (DeferWhileParked((value - Body.Velocity.ToNumerics()) * _mass)) return;
            Body.Velocity = value.ToJitter();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is null || _isKinematic || Parked) return;
            Body.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>The body's position in the physics world (the transform's after each step).</summary>
    public Vector3 Position => Body?.Position.ToNumerics() ?? Transform.Position;

    public Quaternion Rotation => Body?.Orientation.ToNumerics() ?? Transform.Rotation;

    public bool IsSleeping => Body is not null && (Parked || !Body.IsActive);

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp()
    {
        if (Parked) WakeFromPark?.Invoke(this);
        else Body?.SetActivationState(true);
    }

    /// <summary>Adds a force, acceleration, impulse or velocity change through the body's centre.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        var impulse = ToImpulse(force, mode);
        if (DeferWhileParked(impulse)) return;
        Body.ApplyImpulse(impulse.ToJitter(), true);
    }

    /// <summary>Like <see cref="AddForce"/>, applied at a world point so that it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        var impulse = ToImpulse(force, mode);
        if (DeferWhileParked(impulse)) return;
        Body.ApplyImpulse(impulse.ToJitter(), position.ToJitter(), true);
    }

    /// <summary>
    /// The standard explosion: nothing beyond <paramref name="radius"/> of <paramref name="position"/>, full force at
    /// the centre falling linearly to zero at the radius, measured to the nearest point of the body's colliders
    /// (radius 0: full force at any distance). The push points from the centre to the body; an upwards modifier
    /// moves the centre down by that much for the direction only, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0,
        ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic) return;
        var nearest = NearestPoint(position);
        var distance = Vector3.Distance(nearest, position);
        var scale = ExplosionFalloff.Scale(distance, radius);
        if (scale <= 0) return;
        var origin = position - Vector3.UnitY * upwardsModifier;
        var direction = Position - origin;
        if (direction.LengthSquared() < 1e-12f) direction = Vector3.UnitY;
        var push = ToImpulse(Vector3.Normalize(direction) * (force * scale), mode);
        if (!float.IsFinite(push.X + push.Y + push.Z) || DeferWhileParked(push)) return;
        Body.ApplyImpulse(push.ToJitter(), nearest.ToJitter(), true);
    }

    /// <summary>Nearest point of the body's colliders to <paramref name="position"/>; the body's position when it has none.</summary>
    public Vector3 NearestPoint(Vector3 position)
    {
        var best = Position;
        var bestDistance = float.MaxValue;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger) continue;
            var p = collider.ClosestPoint(position);
            var d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }

    private Vector3 ToImpulse(Vector3 value, ForceMode mode)
    {
        var dt = FixedDelta();
        return mode switch
        {
            ForceMode.Force => value * dt,
            ForceMode.Acceleration => value * (_mass * dt),
            ForceMode.Impulse => value,
            _ => value * _mass,
        };
    }

    private static float FixedDelta()
    {
        var dt = Time.FixedDeltaTime;
        return dt > 0 ? dt : 0.02f;
    }

    /// <summary>Keeps the body's motion when it leaves the world, so that enabling the object again resumes it.</summary>
    internal void RememberMotion()
    {
        if (Body is null || _isKinematic || Parked) return;
        _velocity = Body.Velocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity.ToNumerics();
    }

    internal Vector3 PendingVelocity => _velocity;
    internal Vector3 PendingAngularVelocity => _angularVelocity;
    internal (float Linear, float Angular) DampingPerStep(float dt) =>
        (Math.Clamp(_drag * dt, 0, 1), Math.Clamp(_angularDrag * dt, 0, 1));

    protected internal override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);
    protected internal override void OnDisable() => World?.RemoveRigidbody(this);
    protected internal override void OnDestroy() => World?.RemoveRigidbody(this);

    protected internal override void OnCloned(CloneMap map)
    {
        Parked = false;
        WakeFromPark = null;
        Body = null;
        World = null;
        Colliders.Clear();
    }
}
