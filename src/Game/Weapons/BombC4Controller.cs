using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// A planted C4 charge: shows its model while it waits and, when the detonation reaches it, hides the model and
/// switches on its blast objects with a flash of particles, a light shake and the bomb sound.
/// </summary>
public sealed class BombC4Controller : PooledBehaviour
{
    public SceneObject? Explode;
    public SceneObject? ExplodeForce;
    public SceneObject? c4fbx;
    public SceneObject? explodeP;

    /// <summary>True from the moment it blew until it is planted again.</summary>
    public bool HasBlown { get; private set; }

    protected override void OnEnable() => c4fbx?.SetActive(true);

    protected override void PrepareForUse(Vector3 target) => HasBlown = false;

    public void Blow()
    {
        HasBlown = true;
        c4fbx?.SetActive(false);
        this.PostEvent(EventID.CamShakeLight);
        this.PostEvent(EventID.PlayDetachSound);
        Explode?.SetActive(true);
        ExplodeForce?.SetActive(true);
        var position = Transform.Position;
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        if (explodeP is null) return;
        var effect = ObjectPool.Spawn(explodeP, position);
        effect.Transform.Position = position;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) particles.Play(withChildren: false);
    }
}
