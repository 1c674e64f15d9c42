using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The gas tank: set down at the tapped point, it blows 3 s later whatever happens, with a fireball, a bang and the
/// blast objects it carries, and is back in the pool 0.1 s after. It clanks once as it first touches the ground.
/// </summary>
public sealed class GasTrap : Engine.Pooling.PooledBehaviour
{
    public const float FuseSeconds = 3f;

    public SceneObject? explosion;
    public SceneObject? explodeSource;
    public SceneObject? explodeP;
    public LayerMask layer = new(Layers.DefaultRaycastLayers);
    public float radius = 2.5f;
    public bool once;

    private readonly List<Collider> _touching = [];

    protected override void OnEnable() => GasExplode();

    /// <summary>Starts the countdown again.</summary>
    public void GasExplode()
    {
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        yield return new WaitForSeconds(FuseSeconds);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        explosion?.SetActive(true);
        explodeSource?.SetActive(true);
        if (explodeP is not null) WeaponEffects.Play(explodeP, Transform.Position);
        this.PostEvent(EventID.CamShakeOnce);
        yield return new WaitForSeconds(0.1f);
        Finish();
    }

    protected override void Update()
    {
        if (once) return;
        _touching.Clear();
        if (WorldPhysics.OverlapSphere(Transform.Position, radius, _touching, layer.Value) == 0) return;
        this.PostEvent(EventID.PlayDetachSound);
        once = true;
    }

    protected override void OnDisable()
    {
        once = false;
        explosion?.SetActive(false);
        explodeSource?.SetActive(false);
    }
}
