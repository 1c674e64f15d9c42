using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// A bomber's bomb: it falls along its forward and blows once at its first touch of the city. The blast that breaks
/// and throws is its own pooled object, left at the blast point and taken back after <see cref="BlastSeconds"/>, so
/// nothing of a blast outlives its effect or keeps pushing, and a bomb reused meanwhile carries a whole blast again.
/// </summary>
public sealed class BombPlaneController : Projectile
{
    public const float BlastSeconds = 6f;
    /// <summary>The bomb itself is gone this soon after its blast.</summary>
    public const float RemoveAfterBlastSeconds = 0.1f;

    public SceneObject? explodeP;
    public SceneObject? blast;
    public SceneObject? model;

    protected override void OnEnable() => model?.SetActive(true);

    protected override void Explode()
    {
        var position = Transform.Position;
        if (blast is not null) ObjectPool.Return(ObjectPool.Spawn(blast, position), BlastSeconds);
        this.PostEvent(EventID.CamShakeOnce);
        if (explodeP is not null) ObjectPool.Return(WeaponEffects.Play(explodeP, position), BlastSeconds);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.BomberBomb);
        model?.SetActive(false);
        Halt();
    }
}
