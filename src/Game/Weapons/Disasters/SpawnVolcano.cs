using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Pooling;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// Raises a volcano from under the ground behind the city (at its template's place, whatever was tapped) with
/// the ground shaking and a rising roar; once risen it throws its bombs at the tapped point, and once its bombs
/// are gone it sinks and goes back to the pool.
/// </summary>
public sealed class SpawnVolcano : Component
{
    public SceneObject? volcanoController;

    protected override void Start() => this.RegisterListener(EventID.SpawnVolcano, payload =>
    {
        if (payload is Vector3 target) SpawnVolcanorite(target);
    });

    public VolcanoController? SpawnVolcanorite(Vector3 target)
    {
        if (volcanoController is null) return null;
        var clone = ObjectPool.Spawn(volcanoController, target: target);
        if (!clone.ActiveSelf) clone.SetActive(true);
        if (clone.GetComponent<VolcanoController>() is not { } volcano)
        {
            Log.Warning("Volcano: the template has no volcano controller");
            ObjectPool.Return(clone);
            return null;
        }
        this.PostEvent(EventID.CamDinaShaked, 5f);
        AudioManager.Instance?.PlayRisenVolcano();
        volcano.sink = Sink;
        var rest = clone.Transform.Position;
        clone.Transform.TweenPosition(rest + new Vector3(0, VolcanoController.RiseHeight, 0), VolcanoController.MoveSeconds)
            .SetEase(Ease.Linear).SetLink(clone)
            .OnComplete(() =>
            {
                AudioManager.Instance?.StopRisenVolcano();
                volcano.Fire(target);
                this.PostEvent(EventID.StopCamDinaShake);
            });
        volcano.WaitForBombs();
        WeaponCatalogue.ReportSpawn(RocketType.Volcano);
        return volcano;
    }

    private static void Sink(VolcanoController volcano)
    {
        var at = volcano.Transform.Position;
        volcano.Transform.TweenPosition(at - new Vector3(0, VolcanoController.RiseHeight, 0), VolcanoController.MoveSeconds)
            .SetEase(Ease.Linear).SetLink(volcano.SceneObject)
            .OnComplete(volcano.Sunk);
    }
}
