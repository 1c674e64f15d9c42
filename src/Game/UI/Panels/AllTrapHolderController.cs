using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Routines;
using Rubble.Game.Core;

namespace Rubble.Game.UI.Panels;

/// <summary>Gathers the selection operations of the all-weapons strip, in the strip's order, from three panels.</summary>
public sealed class AllTrapHolderController : Component
{
    public RocketHolderController? rocketHolder;
    public MonsterHolderController? monsterHolder;
    public DisasterHolderController? disasterHolder;
    public List<Action> uiActions = [];

    /// <summary>What each entry of <see cref="uiActions"/> selects, so a strip button can show its own weapon.</summary>
    public List<RocketType> uiWeapons = [];

    protected override void Start()
    {
        rocketHolder ??= GetComponent<RocketHolderController>();
        monsterHolder ??= GetComponent<MonsterHolderController>();
        disasterHolder ??= GetComponent<DisasterHolderController>();
        StartRoutine(AddActions());
    }

    /// <summary>Runs the list building again (it appends a second set).</summary>
    public void AddRocketAction() => StartRoutine(AddActions());

    private IEnumerator AddActions()
    {
        yield return new WaitForSeconds(0.1f);
        // The strip's order: the rocket panel's seven, four monsters, then the disaster panel's fourteen.
        Take(rocketHolder, [RocketType.Rocket, RocketType.Nuclear, RocketType.ManyRocket, RocketType.BombC4, RocketType.Bomb,
            RocketType.Bombi, RocketType.Firework]);
        Take(monsterHolder, [RocketType.Dinasaur, RocketType.FlyDinasaur, RocketType.Mamut, RocketType.GiantWorm]);
        Take(disasterHolder, [RocketType.PlaneBomb, RocketType.PlaneShoot, RocketType.Lightning, RocketType.Tornado,
            RocketType.SpikeWheel, RocketType.MagneticStorm, RocketType.Earthquake, RocketType.Meteor, RocketType.UFO,
            RocketType.GasTank, RocketType.BlackHole, RocketType.Balloon, RocketType.MultiLightning, RocketType.Sunray]);
        Log.Info(uiActions.Count.ToString());
    }

    private void Take(WeaponHolderController? panel, RocketType[] weapons)
    {
        if (panel is null) return;
        foreach (var weapon in weapons)
        {
            var offer = panel.Offers.First(o => o.Weapon == weapon);
            uiActions.Add(offer.Choose);
            uiWeapons.Add(weapon);
        }
    }
}
