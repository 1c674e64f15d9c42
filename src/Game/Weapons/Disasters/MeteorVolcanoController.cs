using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// A volcanic bomb: the volcano sets its velocity; it blows like a meteor where it lands, logging "meteor explode".
/// A bomb that lands nowhere (thrown off the map) goes back to the pool after its <see cref="Projectile.lifeSeconds"/>, so the
/// volcano waiting for its bombs always gets to sink.
/// </summary>
public sealed class MeteorVolcanoController : Projectile
{
    public SceneObject? explodeP;
    public SceneObject? meteorModel;
    public SceneObject? trail;
    public SceneObject? explosionSource;
    public SceneObject? explode;

    protected override void PrepareForUse(Vector3 target)
    {
        base.PrepareForUse(target);
        meteorModel?.SetActive(true);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.MeteorLaunch);
    }

    /// <summary>The volcano aims it: nothing is set off along its forward.</summary>
    protected override void Launch() { }

    protected override void Explode()
    {
        meteorModel?.SetActive(false);
        this.PostEvent(EventID.CamShakeOnce);
        if (explodeP is not null) WeaponEffects.Play(explodeP, Transform.Position);
        WeaponEffects.StopEmitting(trail);
        explosionSource?.SetActive(true);
        explode?.SetActive(true);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.MeteorExplosion);
        Log.Info("meteor explode");
        Halt();
    }

    protected override void OnDisable() => meteorModel?.SetActive(true);
}
