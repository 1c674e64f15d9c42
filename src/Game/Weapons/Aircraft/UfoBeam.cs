using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The battle saucer's beam: a column of light that burns down from the saucer through what stands under it, with a
/// hum and a shake, and is gone after <see cref="Seconds"/>.
/// </summary>
public sealed class UfoBeam : PooledBehaviour
{
    public const float Seconds = 1.2f;

    public SceneObject? explodeSource;
    public SceneObject? explode;

    protected override void PrepareForUse(Vector3 target)
    {
        explodeSource?.SetActive(true);
        explode?.SetActive(true);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.UfoBeam);
        this.PostEvent(EventID.PlayDetachSound);
        this.PostEvent(EventID.CamShakeOnce);
        Finish(Seconds);
    }
}
