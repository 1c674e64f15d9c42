using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// A vehicle thrown at the city (the bus, the helicopter): it flies from its launch point at what the launcher
/// turned it to, smashes the chunks in its way, and at its first touch goes up in a fireball; the burning wreck
/// stays where it came down until it goes back to the pool. It is heard from launch to crash by its
/// <see cref="flightSound"/>.
/// </summary>
public sealed class VehicleCrashController : Projectile
{
    public int crashSound;
    public SceneObject? explodeP;
    public SceneObject? model;
    public SceneObject? wreck;
    public SceneObject? explode;
    public SceneObject? explodeSource;
    public FlightSound? flightSound;

    protected override void OnEnable()
    {
        model?.SetActive(true);
        wreck?.SetActive(false);
    }

    protected override void Launch()
    {
        base.Launch();
        flightSound?.Play();
    }

    protected override void Explode()
    {
        flightSound?.Stop();
        if (explodeP is not null) WeaponEffects.Play(explodeP, Transform.Position);
        explode?.SetActive(true);
        explodeSource?.SetActive(true);
        model?.SetActive(false);
        wreck?.SetActive(true);
        this.PostEvent(EventID.PlaySoundOneShot, crashSound);
        this.PostEvent(EventID.PlayDetachSound);
        this.PostEvent(EventID.CamShakeOnce);
        Halt();
    }
}
