using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// A gunship's bullet: a tracer that flies straight along its forward, breaks what it meets and bursts once at its
/// first touch of the city. One that meets nothing is taken back after <see cref="MaxFlightSeconds"/>.
/// </summary>
public sealed class GunshipBullet : Projectile
{
    public const float MaxFlightSeconds = 3f;

    public SceneObject? impactP;
    public SceneObject? explodeSource;
    public SceneObject? tracer;

    protected override void PrepareForUse(Vector3 target)
    {
        base.PrepareForUse(target);
        tracer?.SetActive(true);
        Finish(MaxFlightSeconds);
    }

    protected override void Explode()
    {
        var position = Transform.Position;
        if (impactP is not null) WeaponEffects.Play(impactP, position);
        if (explodeSource is not null)
        {
            explodeSource.Transform.Position = position;
            explodeSource.SetActive(true);
        }
        this.PostEvent(EventID.PlayDetachSound);
        tracer?.SetActive(false);
        Halt();
    }
}
