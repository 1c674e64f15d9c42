using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The gunship: carried down at the city by its path follower, it starts its engines as it appears and from 0.2 s
/// fires ten bullets 0.1 s apart from its gun, each along the plane's own heading, with a muzzle flash.
/// </summary>
public sealed class PlaneShootController : Component
{
    public const float FirstShotSeconds = 0.2f;
    public const float ShotIntervalSeconds = 0.1f;
    public const int Shots = 10;

    /// <summary>The bullet template.</summary>
    public SceneObject? bullet;
    /// <summary>The gun's muzzle: where bullets leave, and its flash.</summary>
    public Transform? muzzle;
    public AudioManager? audioManager;

    protected override void OnEnable()
    {
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.PlaneStart);
        StartRoutine(Fire());
    }

    private IEnumerator Fire()
    {
        yield return new WaitForSeconds(FirstShotSeconds);
        (audioManager ?? AudioManager.Instance)?.PlayGunSound(0);
        for (var i = 0; i < Shots; i++)
        {
            if (i > 0) yield return new WaitForSeconds(ShotIntervalSeconds);
            var from = muzzle ?? Transform;
            if (bullet is not null) ObjectPool.Spawn(bullet, from.Position, Transform.Rotation);
            if (muzzle is not null)
                foreach (var flash in muzzle.SceneObject.GetComponentsInChildren<ParticleSystem>()) flash.Play(withChildren: false);
        }
    }
}
