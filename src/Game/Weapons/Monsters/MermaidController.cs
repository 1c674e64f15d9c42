using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The sea queen rides the path her spawner laid over the city; she has no movement of her own. She starts the
/// shake and her sounds when she comes and stops them when she goes (her follower is removed at the path's end).
/// </summary>
public sealed class MermaidController : Component, IMonsterPhase
{
    public Engine.Physics.Rigidbody? rb;
    public Vector3 posTouch;
    public Vector3 posEnd;
    public AudioManager? audioManager;
    public Animator? MermaidAnim;

    private RoutineHandle? _footsteps;
    private bool _shaking;

    public MonsterPhase Phase => MonsterPhase.WalkingIn;

    protected override void Awake()
    {
        rb = GetComponent<Engine.Physics.Rigidbody>();
        audioManager = AudioManager.Instance;
    }

    protected override void OnEnable()
    {
        audioManager ??= AudioManager.Instance;
        this.PostEvent(EventID.CamDinaShaked);
        _shaking = true;
        _footsteps = audioManager?.PlayKongFootstepSound();
        audioManager?.PlayDinasaurSound();
        posTouch = Transform.Position;
        posEnd.X = WalkingMonster.ExitX(posTouch.X);
        Log.Info("postouch: " + posTouch);
    }

    protected override void OnDisable()
    {
        audioManager?.StopKongFootstepSound(_footsteps);
        _footsteps = null;
        audioManager?.StopDinasaurSound();
        if (!_shaking) return;
        _shaking = false;
        this.PostEvent(EventID.StopCamDinaShake);
    }
}
