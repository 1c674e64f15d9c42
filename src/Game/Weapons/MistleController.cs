using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// The missile of the rocket launchers: flies straight at what the launcher turned it to, breaks the chunks just
/// ahead of it, and at its first touch blows up with a fireball, the missile sound, a light vibration and its
/// blast objects; its effects go back to the pool after 1.8 s and the missile itself after <see cref="Projectile.timeDestroy"/>.
/// </summary>
public sealed class MistleController : Projectile
{
    public const float EffectSeconds = 1.8f;
    public const float LaunchFlashSeconds = 0.1f;

    public SceneObject? explodeP;
    public SceneObject? distorP;
    public GameController? gameController;
    public SceneObject? modelRocket;
    public SceneObject? trail;
    public SceneObject? trailRocket;
    public SceneObject? explode;
    public SceneObject? eplodeSource;
    public bool playSoundOnce;
    public bool soundOn = true;

    private RoutineHandle? _hideTrail;

    protected override void OnEnable() => modelRocket?.SetActive(true);

    protected override void PrepareForUse(Vector3 target)
    {
        base.PrepareForUse(target);
        gameController ??= GameController.Instance;
        if (trail is not null) _hideTrail = StartRoutine(HideTrail());
    }

    private IEnumerator HideTrail()
    {
        yield return new WaitForSeconds(LaunchFlashSeconds);
        trail?.SetActive(false);
    }

    protected override void Explode()
    {
        var position = Transform.Position;
        if (soundOn && !playSoundOnce)
        {
            if (explodeP is not null)
            {
                var effect = WeaponEffects.Play(explodeP, position);
                Log.Info("mapName" + effect.Name);
                ObjectPool.Return(effect, EffectSeconds);
            }
            if (distorP is not null) ObjectPool.Return(WeaponEffects.Play(distorP, position), EffectSeconds);
            this.PostEvent(EventID.PlaySoundOneShot, SoundIds.MissileExplosion);
            gameController?.VibrationLight();
            this.PostEvent(EventID.PlayDetachSound);
            explode?.SetActive(true);
            eplodeSource?.SetActive(true);
            playSoundOnce = true;
        }
        else this.PostEvent(EventID.PlayDetachSound);

        // The smoke already in the air stays where it is and thins out; no new smoke comes from the wreck.
        WeaponEffects.StopEmitting(trailRocket);
        this.PostEvent(EventID.CamShakeOnce);
        modelRocket?.SetActive(false);
        Halt();
    }

    protected override void OnDisable()
    {
        playSoundOnce = false;
        if (_hideTrail is { } handle) StopRoutine(handle);
        _hideTrail = null;
    }
}
