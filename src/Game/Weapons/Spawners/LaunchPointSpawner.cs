using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Vantor;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// Sends its template from one of its launch points toward the strike point (the rocket, bus and helicopter
/// launchers), or from every launch point in turn, <see cref="VolleyGap"/> apart (the many-rocket volley).
/// Single launches share the game controller's last launch point, so two in a row never leave from the same place.
/// </summary>
public sealed class LaunchPointSpawner : Component
{
    public const float VolleyGap = 0.2f;

    public WeaponSpawn? rule;
    public List<Transform> pos = [];
    public SceneObject? template;
    public GameController? gameController;

    protected override void Start()
    {
        gameController ??= GameController.Instance;
        if (rule is null) return;
        this.RegisterListener(rule.Event, payload =>
        {
            if (payload is Vector3 point) Launch(point);
        });
    }

    public void Launch(Vector3 point)
    {
        if (rule is null || template is null) return;
        if (rule.Placement == SpawnPlacement.Volley)
        {
            if (rule.Analytics is { } key) VantorSDK.Tracking_AddEvent(key, null);
            StartRoutine(Volley(point));
            return;
        }
        var last = gameController?.lastNumber ?? -1;
        var k = LaunchPointChoice.Next(pos.Count, last, EngineRandom.Simulation);
        if (k < 0) return;
        if (gameController is not null) gameController.lastNumber = k;
        LaunchFrom(pos[k], point);
        if (rule.Analytics is { } analytics) VantorSDK.Tracking_AddEvent(analytics, null);
    }

    private IEnumerator Volley(Vector3 point)
    {
        // A copy of the list, so a volley already flying is not changed by a scene edit meanwhile.
        foreach (var from in pos.ToArray())
        {
            yield return new WaitForSeconds(VolleyGap);
            if (from.SceneObject.IsDestroyed) continue;
            LaunchFrom(from, point);
        }
    }

    private void LaunchFrom(Transform from, Vector3 point)
    {
        var start = from.Position;
        var facing = Quaternions.LookRotation(point - start);
        ObjectPool.Spawn(template!, start, facing, target: point);
        if (rule!.LaunchSound is { } sound) this.PostEvent(EventID.PlaySoundOneShot, sound);
    }
}
