using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Vantor;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// Plants C4 charges on what the tap hit (a charge on a chunk moves with it) and, on the detonate command, blows
/// them in planting order. Charges planted while a detonation runs join it if it has not passed their place;
/// charges that went with their chunk are skipped, and only the charges that blew leave the list.
/// </summary>
public sealed class SpawnC4Bomb : Component
{
    public const float FirstDelay = 0.1f;
    public const float Gap = 0.3f;

    public List<BombC4Controller> bombC4s = [];
    public SceneObject? C4bomb;
    public Transform? trfTemp;

    protected override void Start()
    {
        this.RegisterListener(EventID.SetParrentC4, payload => trfTemp = payload as Transform);
        this.RegisterListener(EventID.SpawnC4, payload =>
        {
            if (payload is Vector3 point) Plant(point);
        });
        this.RegisterListener(EventID.ActivateC4, _ => StartRoutine(Detonate()));
    }

    public BombC4Controller? Plant(Vector3 point)
    {
        if (C4bomb is null || StrikeTarget.IsNoHit(point)) return null;
        var parent = trfTemp is { SceneObject.IsDestroyed: false } && CanHold(trfTemp) ? trfTemp : null;
        var clone = ObjectPool.Spawn(C4bomb, point, parent: parent, target: point);
        if (parent is not null) clone.Transform.Position = point;
        // A charge keeps its own size on whatever it rides on.
        clone.Transform.LocalScale = parent is null ? C4bomb.Transform.LocalScale : C4bomb.Transform.LocalScale / parent.LossyScale.X;
        if (!clone.ActiveSelf) clone.SetActive(true);
        if (clone.GetComponent<BombC4Controller>() is not { } charge) return null;
        bombC4s.Add(charge);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.ChargePlanted);
        this.PostEvent(EventID.ActiveBtnC4);
        VantorSDK.Tracking_AddEvent("SpawnC4", null);
        return charge;
    }

    /// <summary>
    /// Whether a charge can ride on <paramref name="target"/>: only on something scaled alike in every direction. The
    /// ground is a plane stretched thousands of times flat; a charge under it would be stretched over the whole world,
    /// and it does not need to move with the ground anyway.
    /// </summary>
    private static bool CanHold(Transform target)
    {
        var scale = target.LossyScale;
        return scale.X > 1e-4f && MathF.Abs(scale.Y - scale.X) <= 0.01f * scale.X && MathF.Abs(scale.Z - scale.X) <= 0.01f * scale.X;
    }

    private IEnumerator Detonate()
    {
        yield return new WaitForSeconds(FirstDelay);
        var blown = new List<BombC4Controller>();
        // By index over the live list: charges planted meanwhile are blown in the same run.
        for (var i = 0; i < bombC4s.Count; i++)
        {
            var charge = bombC4s[i];
            if (charge.SceneObject.IsDestroyed || !charge.SceneObject.ActiveInHierarchy || charge.HasBlown) continue;
            charge.Blow();
            blown.Add(charge);
            yield return new WaitForSeconds(Gap);
            charge.Finish();
        }
        yield return new WaitForSeconds(Gap);
        bombC4s.RemoveAll(c => c.SceneObject.IsDestroyed || blown.Contains(c));
    }
}
