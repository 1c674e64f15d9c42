using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// A giant that walks in from where its template stands to the point its spawner handed it, attacks there for
/// <see cref="timeWait"/> seconds with its destruction effects on, walks out to <see cref="posEnd"/> and goes back to
/// the pool. The camera shakes from the moment it comes until it leaves. Each kind changes only the steps it does
/// differently: how it walks in, what it switches on, how it walks out, and its sounds.
/// </summary>
public abstract class WalkingMonster : PooledBehaviour, IMonsterPhase
{
    /// <summary>Targets right of this x leave towards <see cref="LeftExitX"/>, the others towards <see cref="RightExitX"/>.</summary>
    public const float ExitSplitX = 170f;
    public const float LeftExitX = 60f;
    public const float RightExitX = 325f;
    /// <summary>The pace the brutes and the flyers leave at (and keep for their next visit).</summary>
    public const float LeavingSpeed = 55f;

    public Rigidbody? rb;
    public Vector3 posTouch;
    public float speed = 20f;
    public float rotationSpeed = 0.1f;
    public Vector3 posEnd;
    public float timeWait = 5f;
    public float timeTouch;
    public AudioManager? audioManager;
    public Animator? anim;
    public SceneObject[] Exploses = [];
    public bool once;

    /// <summary>Run in the physics step rather than every frame.</summary>
    protected virtual bool MovesInPhysicsStep => false;

    /// <summary>The exit's x for a target: past the split the monster leaves to the left, else to the right.</summary>
    public static float ExitX(float targetX, float rightExit = RightExitX) => targetX > ExitSplitX ? LeftExitX : rightExit;

    public virtual MonsterPhase Phase =>
        !once ? MonsterPhase.WalkingIn : Time.GameTime <= timeTouch ? MonsterPhase.Attacking : MonsterPhase.WalkingOut;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        audioManager = AudioManager.Instance;
    }

    protected override void OnEnable()
    {
        audioManager ??= AudioManager.Instance;
        this.PostEvent(EventID.CamDinaShaked);
        StartSounds();
    }

    protected override void OnDisable() => StopSounds();

    /// <summary>The spawner hands the target after switching the copy on, so the exit is worked out here, not when enabled.</summary>
    protected override void PrepareForUse(Vector3 target)
    {
        posTouch = target;
        once = false;
        posEnd.X = ExitX(posTouch.X);
        if (LogsTarget) Log.Info("postouch: " + posTouch);
    }

    protected override void FreeAfterUse()
    {
        once = false;
        timeTouch = 0f;
        SetEffects(false);
    }

    protected virtual bool LogsTarget => true;

    protected abstract void StartSounds();

    protected abstract void StopSounds();

    protected override void Update()
    {
        if (!MovesInPhysicsStep && InUse) Tick(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (MovesInPhysicsStep && InUse) Tick(Time.DeltaTime);
    }

    /// <summary>One frame (or physics step) of the visit.</summary>
    protected virtual void Tick(float dt)
    {
        if (!once)
        {
            WalkIn(dt);
            if (!HasArrived()) return;
            timeTouch = Time.GameTime + timeWait;
            BeginAttack();
            once = true;
            return;
        }
        if (Time.GameTime <= timeTouch) return;
        WalkOut(dt);
        if (!MonsterMotion.IsAt(Transform, posEnd)) return;
        Leave();
    }

    protected virtual void WalkIn(float dt)
    {
        Step(posTouch, dt);
        Turn(posTouch, dt);
    }

    protected virtual bool HasArrived() => MonsterMotion.IsAt(Transform, posTouch);

    protected virtual void BeginAttack()
    {
        anim?.Play("Attack");
        SetEffects(true);
    }

    protected virtual void WalkOut(float dt)
    {
        Step(posEnd, dt);
        Turn(posEnd, dt);
    }

    protected virtual void Leave()
    {
        SetEffects(false);
        this.PostEvent(EventID.StopCamDinaShake);
        Finish();
        once = false;
    }

    protected virtual void SetEffects(bool on)
    {
        foreach (var effect in Exploses) effect.SetActive(on);
    }

    protected void Step(Vector3 point, float dt) => MonsterMotion.StepToward(Transform, point, speed, dt);

    protected void Turn(Vector3 point, float dt) => MonsterMotion.TurnToward(Transform, point, speed, rotationSpeed, dt);
}
