/*
 * Ties the disaster weapons to the selection logic inherited from WeaponHolderController. Each
 * weapon has a method that hands its type to Select, and Offers pairs the two so that other code
 * can pick by weapon. AllTrapHolderController reads those pairs to fill the all-weapons strip.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.UI.Panels;

public sealed class DisasterHolderController : WeaponHolderController
{
    /// <summary>
    /// SetupTrapBtn compares this with a weapon's CooldownPanel in the catalogue to find the panel
    /// that drives the strip button's cooldown overlay.
    /// </summary>
    public override WeaponPanel Panel => WeaponPanel.Disaster;

    protected override RectTransform? PanelRect => uiController?.BtnElementHolder;

    /// <summary>
    /// AllTrapHolderController finds entries by weapon with First, so order here is free, but
    /// removing one it asks for makes it throw. It takes fourteen of these sixteen, leaving out
    /// RainKick and Volcano.
    /// </summary>
    public override IReadOnlyList<(RocketType Weapon, Action Choose)> Offers =>
    [
        (RocketType.Earthquake, ChoseEarthquake),
        (RocketType.Lightning, ChoseLightning),
        (RocketType.PlaneBomb, ChosePlaneBomb),
        (RocketType.PlaneShoot, ChosePlaneShoot),
        (RocketType.SpikeWheel, ChoseSpikeWheel),
        (RocketType.Tornado, ChoseTornado),
        (RocketType.MagneticStorm, ChoseMagneticStorm),
        (RocketType.Meteor, ChoseMeteor),
        (RocketType.UFO, ChoseUFO),
        (RocketType.GasTank, ChoseGasTank),
        (RocketType.BlackHole, ChoseBlackhole),
        (RocketType.Balloon, ChoseBalloon),
        (RocketType.MultiLightning, ChoseMultiLightning),
        (RocketType.Sunray, ChoseSunRay),
        (RocketType.RainKick, ChoseRainKick),
        (RocketType.Volcano, ChoseVolcano),
    ];

    public void ChoseEarthquake() => Select(RocketType.Earthquake);

    public void ChoseLightning() => Select(RocketType.Lightning);

    public void ChosePlaneBomb() => Select(RocketType.PlaneBomb);

    public void ChosePlaneShoot() => Select(RocketType.PlaneShoot);

    public void ChoseSpikeWheel() => Select(RocketType.SpikeWheel);

    public void ChoseTornado() => Select(RocketType.Tornado);

    public void ChoseMagneticStorm() => Select(RocketType.MagneticStorm);

    public void ChoseMeteor() => Select(RocketType.Meteor);

    public void ChoseUFO() => Select(RocketType.UFO);

    public void ChoseGasTank() => Select(RocketType.GasTank);

    public void ChoseBlackhole() => Select(RocketType.BlackHole);

    public void ChoseBalloon() => Select(RocketType.Balloon);

    public void ChoseMultiLightning() => Select(RocketType.MultiLightning);

    public void ChoseSunRay() => Select(RocketType.Sunray);

    public void ChoseRainKick() => Select(RocketType.RainKick);

    public void ChoseVolcano() => Select(RocketType.Volcano);

    /// <summary>
    /// A BtnTrapDetails1 that starts with its views complete, say 3 of 3, posts its eventID on
    /// click instead of selecting directly; this pairs such an event with its choice.
    /// </summary>
    protected override IEnumerable<(EventID Id, Action Choose)> RewardRequests =>
    [
        (EventID.ChooseRainKick, ChoseRainKick),
    ];
}
