using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// A bomblet of the cluster bomb: thrown out of the burst along its forward, it falls and blows at its first touch
/// of <see cref="Projectile.layerMask"/>, once, with a puff, its blast objects, the bomb sound and a light shake.
/// </summary>
public sealed class BombiChild : Projectile
{
    public SceneObject? particle;
    public SceneObject? explosionSource;
    public SceneObject? explode;
    public SceneObject? model;

    protected override bool StrikesAhead => false;

    protected override void OnEnable() => model?.SetActive(true);

    protected override void Explode()
    {
        var position = Transform.Position;
        if (particle is not null) WeaponEffects.Play(particle, position);
        if (explosionSource is not null)
        {
            explosionSource.Transform.Position = position;
            explosionSource.SetActive(true);
        }
        if (explode is not null)
        {
            explode.Transform.Position = position;
            explode.SetActive(true);
        }
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        this.PostEvent(EventID.CamShakeLight);
        model?.SetActive(false);
        Halt();
    }
}
