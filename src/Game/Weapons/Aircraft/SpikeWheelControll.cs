using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Timing;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;
using Rubble.Game.Destruction;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The spike wheel: set down at the tapped point on a random heading (never within 30 degrees of north), it sits for
/// <see cref="timeWait"/> seconds, then rolls off along its heading, tearing into what it meets, and is back in the
/// pool 4 s after it set off. It keeps driving along its heading while it rolls, so what it runs into slows it
/// down without stopping it.
/// </summary>
public sealed class SpikeWheelControll : PooledBehaviour
{
    public const float MinYaw = 30f;
    public const float MaxYaw = 360f;
    public const float RollSeconds = 4f;

    public Transform? dirTrf;
    public float speed = 28f;
    public float timeMove;
    public float timeWait = 3f;
    public float force = 2f;
    public Rigidbody? rb;
    public float radius = 5f;
    public LayerMask layer = new(Layers.DefaultRaycastLayers);
    public bool once;
    public bool once2;
    public Vector3 dir;
    public Vector3 target;
    public float crushForce = 7000f;
    public float crushRadius = 3f;
    /// <summary>How fast it gets back up to <see cref="speed"/> after a knock, in m/s².</summary>
    public float driveAcceleration = 60f;
    /// <summary>What shows where it waits; switched off as it sets off.</summary>
    public SceneObject? marker;

    private readonly List<Collider> _touching = [];

    /// <summary>Its heading after the last enable, in degrees.</summary>
    public float Yaw { get; private set; }

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        Yaw = MinYaw + (float)EngineRandom.Simulation.NextDouble() * (MaxYaw - MinYaw);
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = euler with { Y = Yaw };
        var ahead = dirTrf?.Position ?? Transform.Position + Transform.Forward;
        dir = ahead - Transform.Position;
        target = ahead;
        Log.Info(dir.ToString());
        timeMove = Time.GameTime + timeWait;
        // It waits where it was set down; only rolling hands it to the physics.
        if (rb is not null) rb.IsKinematic = true;
    }

    protected override void Start() => rb?.AddForce(new Vector3(0, -force, 0));

    protected override void FixedUpdate()
    {
        if (Time.GameTime > timeMove && !once)
        {
            this.PostEvent(EventID.PlaySoundOneShot, SoundIds.WheelRolling);
            if (rb is not null)
            {
                rb.IsKinematic = false;
                rb.Velocity = Transform.Forward * speed;
            }
            Finish(RollSeconds);
            marker?.SetActive(false);
            once = true;
        }
        if (!once2 && Touches())
        {
            this.PostEvent(EventID.PlaySoundOneShot, SoundIds.WheelHit);
            once2 = true;
        }
        if (once && rb is not null) Roll(rb);
    }

    /// <summary>
    /// Keeps it rolling along its heading for its whole run, so a wall or a heap of rubble slows it down but does not
    /// stop it; what stands in its way ahead is crushed.
    /// </summary>
    private void Roll(Rigidbody body)
    {
        var heading = dir with { Y = 0 };
        if (heading.LengthSquared() < 1e-6f) return;
        heading = Vector3.Normalize(heading);
        var velocity = body.Velocity;
        var along = Vector3.Dot(velocity, heading);
        if (along < speed) body.Velocity = velocity + heading * MathF.Min(speed - along, driveAcceleration * Time.DeltaTime);
        if (WorldPhysics.Raycast(Transform.Position, heading, radius + 1f, Layers.DefaultRaycastLayers))
            ChunkStrike.Strike(Transform.Position, heading, crushForce, crushRadius);
    }

    private bool Touches()
    {
        _touching.Clear();
        return WorldPhysics.OverlapSphere(Transform.Position, radius, _touching, layer.Value) > 0;
    }

    protected override void OnDisable()
    {
        if (rb is not null) rb.Velocity = Vector3.Zero;
        once = false;
        once2 = false;
    }
}
