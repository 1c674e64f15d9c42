using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// An ice cube of the ice rain: falls along its forward, breaks what lies just ahead, and from its first touch of
/// <see cref="Projectile.layerMask"/> lies where it fell for <see cref="Projectile.timeDestroy"/> seconds, its
/// removal scheduled once. That touch gives a light shake and, when <see cref="soundOn"/>, rattles the phone and
/// sets its blast and splinters off with one of the ice clinks. A cube lying on a roof does not go on shaking the camera.
/// </summary>
public sealed class IceCubeController : Projectile
{
    public GameController? gameController;
    public SceneObject? explode;
    public SceneObject? eplodeSource;
    public bool playSoundOnce;
    public bool soundOn = true;

    protected override void PrepareForUse(Vector3 target)
    {
        base.PrepareForUse(target);
        gameController ??= GameController.Instance;
        playSoundOnce = false;
    }

    protected override void Explode()
    {
        if (soundOn && !playSoundOnce)
        {
            gameController?.VibrationLight();
            explode?.SetActive(true);
            eplodeSource?.SetActive(true);
            this.PostEvent(EventID.PlaySoundOneShot, SoundIds.IceImpact + EngineRandom.Cosmetic.Next(SoundIds.IceImpactVariants));
            playSoundOnce = true;
        }
        this.PostEvent(EventID.CamShakeLight);
    }
}
