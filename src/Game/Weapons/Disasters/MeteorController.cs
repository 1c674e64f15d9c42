using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// The meteor: launched along its forward with the rushing sound, it burns down to nothing from 1 s after launch
/// (0.3 s) yet keeps flying and breaking what lies ahead; at its first touch it blows with a fireball, a crater
/// of dust, the blast sound and a shake. Only the visible rock shrinks, so a reused meteor's blast objects keep
/// their size, and the rock's size comes back when it returns to the pool.
/// </summary>
public sealed class MeteorController : Projectile
{
    public const float BurnAfter = 1f;
    public const float BurnSeconds = 0.3f;

    public SceneObject? explodeP;
    public SceneObject? meteorModel;
    public RoutineHandle? meteorDestroy;
    public SceneObject? trail;
    public SceneObject? explosionSource;
    public SceneObject? explode;

    private Vector3 _modelScale = Vector3.One;
    private Tween? _burn;

    protected override void Awake()
    {
        base.Awake();
        if (meteorModel is not null) _modelScale = meteorModel.Transform.LocalScale;
    }

    protected override void PrepareForUse(Vector3 target)
    {
        base.PrepareForUse(target);
        meteorModel?.SetActive(true);
        meteorDestroy = StartRoutine(BurnUp());
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.MeteorLaunch);
    }

    private IEnumerator BurnUp()
    {
        yield return new WaitForSeconds(BurnAfter);
        if (meteorModel is not null) _burn = meteorModel.Transform.TweenScale(Vector3.Zero, BurnSeconds).SetLink(SceneObject);
        yield return new WaitForSeconds(BurnSeconds);
        WeaponEffects.StopEmitting(trail);
    }

    protected override void Explode()
    {
        meteorModel?.SetActive(false);
        this.PostEvent(EventID.CamShakeOnce);
        if (explodeP is not null) WeaponEffects.Play(explodeP, Transform.Position);
        // The trail's smoke stays where it was left and thins out; nothing new comes from the crater.
        WeaponEffects.StopEmitting(trail);
        explosionSource?.SetActive(true);
        explode?.SetActive(true);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.MeteorExplosion);
        Halt();
    }

    protected override void OnDisable()
    {
        if (meteorDestroy is { } handle) StopRoutine(handle);
        meteorDestroy = null;
        _burn?.Kill();
        _burn = null;
        if (meteorModel is not null) meteorModel.Transform.LocalScale = _modelScale;
        meteorModel?.SetActive(true);
    }
}
