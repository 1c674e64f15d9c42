using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Game.Core.Observer;
using Rubble.Game.Weapons.Spawners;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The atomic lizard's breath: it walks to a stand point short of the tapped point, faces the tapped point and,
/// <see cref="ChargeSeconds"/> after it arrives, breathes <see cref="BeamEnergy"/> at it until the attack ends;
/// then it runs off. Each moment of its timetable acts once, however many frames fall into it.
/// </summary>
public sealed class GodzillaBeamController : WalkingMonster
{
    public const float ChargeSeconds = 2f;
    public const float ExitY = 45f;
    public const float ExitZ = -100f;
    public const float BeamRightExitX = 400f;

    public Vector3 targetRotation;
    public ParticleSystem? BeamEnergy;
    public float startPlayBeamAnimTime;

    private Vector3 _start;
    private bool _stepsStopped, _beamOn, _leaving;

    public override MonsterPhase Phase => !once ? MonsterPhase.WalkingIn : _leaving ? MonsterPhase.WalkingOut : MonsterPhase.Attacking;

    /// <summary>True while the breath is on.</summary>
    public bool Breathing => _beamOn && !_leaving;

    protected override void OnEnable()
    {
        once = false;
        base.OnEnable();
    }

    protected override void PrepareForUse(Vector3 target)
    {
        posTouch = target;
        once = false;
        // Prepared before its first frame, so it still stands where it was spawned.
        _start = Transform.Position;
        _stepsStopped = _beamOn = _leaving = false;
        // The stand point lies on the line from the start to the tapped point, a beam's length short of it.
        var along = posTouch - _start;
        targetRotation = along.LengthSquared() > 1e-6f
            ? posTouch + Vector3.Normalize(along) * SpawnGeometry.BeamStandOff
            : posTouch + Vector3.UnitZ * -SpawnGeometry.BeamStandOff;
        posEnd = new Vector3(ExitX(posTouch.X, BeamRightExitX), ExitY, ExitZ);
    }

    protected override void FreeAfterUse()
    {
        base.FreeAfterUse();
        once = true;
        Beam(false);
    }

    private RoutineHandle? _footsteps;

    protected override void StartSounds() => _footsteps = audioManager?.PlayGodzillaFootstepSound();

    protected override void StopSounds()
    {
        audioManager?.StopGodzillaFootstepSound(_footsteps);
        _footsteps = null;
    }

    protected override void Tick(float dt)
    {
        var now = Time.GameTime;
        if (!once)
        {
            Step(posTouch, dt);
            Face(posTouch, rotationSpeed * dt);
            if (!MonsterMotion.IsAt(Transform, posTouch)) return;
            timeTouch = now + timeWait;
            anim?.Play("Beam");
            once = true;
            startPlayBeamAnimTime = now;
            Face(targetRotation, dt * 10f);
            return;
        }

        var s = startPlayBeamAnimTime;
        if (!_stepsStopped && now > s)
        {
            _stepsStopped = true;
            StopSounds();
        }
        if (!_beamOn && now > s + ChargeSeconds && now <= timeTouch)
        {
            _beamOn = true;
            audioManager?.PlayGodzillaBeam();
            Beam(true);
        }
        if (now <= timeTouch) return;
        if (!_leaving)
        {
            _leaving = true;
            anim?.Play("Run");
            audioManager?.StopGodzillaBeam();
            StartSounds();
            Beam(false);
        }
        Step(posEnd, dt);
        Turn(posEnd, dt);
        if (!MonsterMotion.IsAt(Transform, posEnd)) return;
        this.PostEvent(EventID.StopCamDinaShake);
        Finish();
    }

    private void Beam(bool on)
    {
        if (BeamEnergy is not null)
        {
            BeamEnergy.SceneObject.SetActive(on);
            if (on) BeamEnergy.Play();
        }
        SetEffects(on);
    }

    private void Face(Vector3 point, float blend)
    {
        var to = point - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternions.LookRotation(to), Mathf.Clamp01(blend));
    }
}
