using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The bomber: carried over the city by its path follower, it starts its engines as it appears and lets five bombs
/// go half a second apart from two seconds on, each ten units under the plane.
/// </summary>
public sealed class PlaneBombController : Component
{
    public const float FirstDropSeconds = 2f;
    public const float DropIntervalSeconds = 0.5f;
    public const int Bombs = 5;
    public const float DropBelow = 10f;

    public SceneObject? BombPlane;

    protected override void OnEnable()
    {
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.PlaneStart);
        StartRoutine(Drop());
    }

    private IEnumerator Drop()
    {
        yield return new WaitForSeconds(FirstDropSeconds);
        for (var i = 0; i < Bombs; i++)
        {
            if (i > 0) yield return new WaitForSeconds(DropIntervalSeconds);
            if (BombPlane is null) continue;
            var at = Transform.Position;
            ObjectPool.Spawn(BombPlane, at with { Y = at.Y - DropBelow });
        }
    }
}
