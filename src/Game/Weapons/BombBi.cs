using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons;

/// <summary>
/// The cluster bomb: 1.5 s after it is placed it bursts with the bomb sound and a puff, lets go of five bomblets
/// and, 0.1 s later, pushes them apart with its blast before it goes back to the pool. Every use starts the
/// timetable afresh, so a bomb taken again from the pool bursts like a new one.
/// </summary>
public sealed class BombBi : PooledBehaviour
{
    public const float BurstAfter = 1.5f;
    public const float PushAfter = 0.1f;
    public const int Bomblets = 5;
    /// <summary>How long the blast pushes before the bomb is put away.</summary>
    public const float PushSeconds = 0.4f;
    /// <summary>Bomblets leave from a ring just outside the bomb, so their bodies start inside neither the bomb nor each other.</summary>
    public const float RingRadius = 3.6f;

    public SceneObject? bombChild;
    public SceneObject? force;
    public SceneObject? partical;
    public SceneObject? model;

    private RoutineHandle? _routine;

    protected override void PrepareForUse(Vector3 target) => SpawnChild();

    /// <summary>Starts the cluster bomb's timetable again from its beginning.</summary>
    public void SpawnChild()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        yield return new WaitForSeconds(BurstAfter);
        var position = Transform.Position;
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        if (partical is not null) WeaponEffects.Play(partical, position);
        if (bombChild is not null)
            for (var i = 0; i < Bomblets; i++)
            {
                var angle = i * MathF.Tau / Bomblets;
                var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                var heading = Quaternions.LookRotation(outward - Vector3.UnitY * 0.6f);
                ObjectPool.Spawn(bombChild, position + outward * RingRadius, heading).SetActive(true);
            }
        model?.SetActive(false);
        yield return new WaitForSeconds(PushAfter);
        if (force is not null)
        {
            force.Transform.Position = Transform.Position;
            force.SetActive(true);
        }
        Finish(PushSeconds);
    }

    protected override void FreeAfterUse() => _routine = null;
}
