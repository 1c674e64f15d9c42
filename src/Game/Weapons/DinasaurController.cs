using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Timing;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// The walking dinosaur, moved in the physics step: walks from its template's place to <see cref="posTouch"/>,
/// stays there <see cref="timeWait"/> seconds, walks to <see cref="posEnd"/> and returns to the pool.
/// The damage comes from what it carries (its body and forward probes), not from this component.
/// The spawn's target is where it walks to.
/// </summary>
public sealed class DinasaurController : PooledBehaviour, IMonsterPhase
{
    public Rigidbody? rb;
    public Vector3 posTouch;
    public float speed = 20f;
    public float rotationSpeed = 0.1f;
    public Vector3 posEnd;
    public float timeWait = 4f;
    public float timeTouch;
    public AudioManager? audioManager;
    public bool once;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        audioManager = AudioManager.Instance;
    }

    protected override void PrepareForUse(Vector3 target) => posTouch = target;

    protected override void FreeAfterUse()
    {
        once = false;
        timeTouch = 0f;
    }

    protected override void OnEnable()
    {
        this.PostEvent(EventID.CamDinaShaked);
        audioManager?.PlayDinasaurFootstepSound();
        audioManager?.PlayDinasaurSound();
    }

    protected override void OnDisable()
    {
        audioManager?.StopDinasaurFootstepSound();
        audioManager?.StopDinasaurSound();
    }

    protected override void FixedUpdate()
    {
        var dt = Time.DeltaTime;
        if (!once)
        {
            MonsterMotion.StepToward(Transform, posTouch, speed, dt);
            MonsterMotion.TurnToward(Transform, posTouch, speed, rotationSpeed, dt);
            if (!MonsterMotion.IsAt(Transform, posTouch)) return;
            timeTouch = Time.GameTime + timeWait;
            once = true;
            return;
        }
        if (Time.GameTime <= timeTouch) return;
        MonsterMotion.StepToward(Transform, posEnd, speed, dt);
        MonsterMotion.TurnToward(Transform, posEnd, speed, rotationSpeed, dt);
        if (!MonsterMotion.IsAt(Transform, posEnd)) return;
        this.PostEvent(EventID.StopCamDinaShake);
        Finish();
    }

    /// <summary>Walking in, attacking or walking out, for the pose of the model.</summary>
    public MonsterPhase Phase => !once ? MonsterPhase.WalkingIn : Time.GameTime <= timeTouch ? MonsterPhase.Attacking : MonsterPhase.WalkingOut;
}
