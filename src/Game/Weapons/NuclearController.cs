using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// The nuclear bomb: falls along its forward from where the dispatcher placed it and, at its first touch of
/// <see cref="layerMask"/>, sets off the blast objects and the scene's nuclear effect, then leaves 10 s later.
/// The pool puts its blast objects back off on the way back, so a reused bomb blasts at touchdown like a new one.
/// </summary>
public sealed class NuclearController : PooledBehaviour
{
    /// <summary>
    /// Sound numbers sent with the PlaySoundOneShot event; Blast posts 16 before 15.
    /// </summary>
    public const int BlastSoundFirst = 16;
    public const int BlastSoundSecond = 15;
    public const float BlastHeight = 20f;
    public const float StayAfterBlast = 10f;

    public bool once;
    public Rigidbody? rb;
    public float speed = 5f;
    public LayerMask layerMask;
    public SceneObject? explodeSource;
    public SceneObject? explodeNuclear;
    public ParticleSystem? particleNuclear;
    public float radius = 1f;
    public SceneObject? AtomObj;

    /// <summary>
    /// Reused by each overlap query, so checking every frame does not allocate a new list.
    /// </summary>
    private readonly List<Collider> _touching = [];

    protected override void Awake()
    {
        // A body assigned beforehand is kept; the lookup only fills a null.
        rb ??= GetComponent<Rigidbody>();
        // Replaces whatever was assigned to the field. Without a GameController it becomes null,
        // and Blast then skips the particle effect.
        particleNuclear = GameController.Instance?.nuclearP;
    }

    protected override void PrepareForUse(Vector3 target)
    {
        once = false;
        if (rb is not null) rb.Velocity = Transform.Forward * speed;
        // Heard from the moment it appears: a whistle that rises as it falls.
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.NuclearWhistle);
    }

    protected override void Update()
    {
        // The flag is tested first, so the physics query is skipped once the blast has begun.
        if (once || !Touches(layerMask)) return;
        // Set before the routine starts, so later frames of the wait cannot start a second blast.
        once = true;
        StartRoutine(Blast());
    }

    private bool Touches(int layers)
    {
        _touching.Clear();
        return WorldPhysics.OverlapSphere(Transform.Position, radius, _touching, layers) > 0;
    }

    private IEnumerator Blast()
    {
        var position = Transform.Position;
        this.PostEvent(EventID.PlaySoundOneShot, BlastSoundFirst);
        var above = position + new Vector3(0, BlastHeight, 0);
        foreach (var blast in new[] { explodeSource, explodeNuclear })
        {
            if (blast is null) continue;
            blast.SetActive(true);
            blast.Transform.Position = above;
        }
        this.PostEvent(EventID.PlaySoundOneShot, BlastSoundSecond);
        if (particleNuclear is not null)
        {
            particleNuclear.SceneObject.SetActive(true);
            var effect = particleNuclear.Transform;
            effect.Position = new Vector3(position.X, effect.Position.Y, position.Z);
            particleNuclear.Play();
        }
        AtomObj?.SetActive(false);
        this.PostEvent(EventID.CamShakeStrong);
        yield return new WaitForSeconds(StayAfterBlast);
        explodeNuclear?.SetActive(false);
        Finish();
    }
}
