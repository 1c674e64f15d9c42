using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// A volcano risen behind the city: it throws <see cref="numberOfMeteors"/> volcanic bombs, <see cref="timeDelay"/>
/// apart, the first two onto the target and the rest scattered along its diagonal, and sinks back once it has
/// thrown them all and every one is gone (never sooner than 4 s after it rose from the ground). The world's gravity it sets for
/// its bombs is put back when it has sunk.
/// </summary>
public sealed class VolcanoController : PooledBehaviour
{
    public const float RiseHeight = 80f;
    public const float MoveSeconds = 3f;
    public const float FirstCheck = 4f;
    public const float CheckEvery = 1f;

    public SceneObject? Meteor;
    public SceneObject? lavaFx;
    public SceneObject? lavaExplosionFx;
    public int numberOfMeteors = 5;
    public float timeDelay = 0.6f;
    public int radiusDestroy = 25;
    public float alpha = 55f;
    public List<MeteorVolcanoController> meteors = [];

    /// <summary>Set by the spawner: how the volcano sinks once its bombs are gone.</summary>
    public Action<VolcanoController>? sink;

    private Vector3? _gravityBefore;
    private bool _thrown;
    private bool _lavaPlayed;

    protected override void Start()
    {
        if (_lavaPlayed) return;
        _lavaPlayed = true;
        WeaponEffects.Restart(lavaFx);
    }

    protected override void PrepareForUse(Vector3 target)
    {
        meteors.Clear();
        _thrown = false;
    }

    /// <summary>Throws the bombs at <paramref name="target"/>; the routine named for when it is done.</summary>
    public RoutineHandle Fire(Vector3 target) => StartRoutine(DisableVolcano(target));

    /// <summary>Waits for the bombs, then sinks.</summary>
    public RoutineHandle WaitForBombs() => StartRoutine(Removal());

    private IEnumerator DisableVolcano(Vector3 target)
    {
        if (lavaExplosionFx is not null && !lavaExplosionFx.ActiveSelf) lavaExplosionFx.SetActive(true);
        for (var i = 0; i < numberOfMeteors; i++)
        {
            var r = EngineRandom.Range(-radiusDestroy, radiusDestroy);
            var aimAt = i < 2 ? target : new Vector3(target.X + r, target.Y, target.Z + r);
            Throw(aimAt);
            WeaponEffects.Restart(lavaExplosionFx);
            yield return new WaitForSeconds(timeDelay);
        }
        _thrown = true;
    }

    private void Throw(Vector3 aimAt)
    {
        if (Meteor is null) return;
        // From the template's place in the crater, but loose in the world: the volcano sinking must not carry it.
        var from = Transform.TransformPoint(Meteor.Transform.LocalPosition);
        var bomb = ObjectPool.Spawn(Meteor, from, target: aimAt);
        if (!bomb.ActiveSelf) bomb.SetActive(true);
        if (bomb.GetComponent<MeteorVolcanoController>() is not { } controller) return;
        meteors.Add(controller);
        _gravityBefore ??= WorldPhysics.Gravity;
        if (controller.rb is { } body) BallisticAim.AimTarget(from, aimAt, body, alpha);
    }

    private IEnumerator Removal()
    {
        yield return new WaitForSeconds(FirstCheck);
        while (true)
        {
            meteors.RemoveAll(m => !m.InUse);
            // Bombs still to come count too, so a long gap between throws cannot sink it mid-eruption.
            if (meteors.Count == 0 && _thrown) break;
            yield return new WaitForSeconds(CheckEvery);
        }
        this.PostEvent(EventID.StopCamDinaShake);
        sink?.Invoke(this);
    }

    /// <summary>Called once the volcano has sunk: back to the pool, the world's gravity as it was.</summary>
    public void Sunk()
    {
        RestoreGravity();
        Finish();
    }

    private void RestoreGravity()
    {
        if (_gravityBefore is { } gravity) WorldPhysics.Gravity = gravity;
        _gravityBefore = null;
    }

    protected override void FreeAfterUse()
    {
        RestoreGravity();
        meteors.Clear();
    }
}
