/*
 * Supplies the monster category to the shared panel base: the weapons on offer, the rectangle to
 * hide and the reward events to answer. At start the base turns the offers into its action list
 * and registers the reward requests, so a button and an event reach the same method, which ends in
 * Select.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.UI.Panels;

public sealed class MonsterHolderController : WeaponHolderController
{
    public override WeaponPanel Panel => WeaponPanel.Monster;

    protected override RectTransform? PanelRect => uiController?.BtnMonsterHolder;

    public override IReadOnlyList<(RocketType Weapon, Action Choose)> Offers =>
    [
        (RocketType.Dinasaur, ChoseDinasaur),
        (RocketType.FlyDinasaur, ChoseFlyDinasaur),
        (RocketType.Mamut, ChooseMamut),
        (RocketType.Godzilla, ChooseGodzilla),
        (RocketType.GodzillaBeam, ChooseGodzillaBeam),
        (RocketType.KingKong, ChooseKong),
        (RocketType.GiantWorm, ChooseGiantWorm),
    ];

    public void ChoseDinasaur() => Select(RocketType.Dinasaur);

    public void ChoseFlyDinasaur() => Select(RocketType.FlyDinasaur);

    public void ChooseMamut() => Select(RocketType.Mamut);

    public void ChooseGodzilla() => Select(RocketType.Godzilla);

    public void ChooseGodzillaBeam() => Select(RocketType.GodzillaBeam);

    public void ChooseKong() => Select(RocketType.KingKong);

    public void ChooseGiantWorm() => Select(RocketType.GiantWorm);

    /// <summary>
    /// Start registers a listener for each pair and OnDestroy removes it, so an entry added here
    /// needs no cleanup of its own.
    /// </summary>
    protected override IEnumerable<(EventID Id, Action Choose)> RewardRequests =>
    [
        (EventID.ChooseGodzillaBtn, ChooseGodzilla),
        (EventID.ChooseGodzillaBeamBtn, ChooseGodzillaBeam),
        (EventID.ChooseKongBtn, ChooseKong),
    ];
}
