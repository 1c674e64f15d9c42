/*
 * Describes the plane category for the shared base, which reads these members at start to build
 * the button actions, register reward listeners and pick the cooldowns to run. Each selection
 * method passes its weapon to Select, which stores it on the game controller, hides the panel and
 * posts ResetTouch.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.UI.Panels;

public sealed class PlaneHolderrController : WeaponHolderController
{
    public override WeaponPanel Panel => WeaponPanel.Plane;

    protected override RectTransform? PanelRect => uiController?.BtnPlaneHolder;

    /// <summary>
    /// Order matters: Start copies the operations into actions by position, so actions[0] selects
    /// PlaneBomb and actions[6] UFOShoot.
    /// </summary>
    public override IReadOnlyList<(RocketType Weapon, Action Choose)> Offers =>
    [
        (RocketType.PlaneBomb, ChosePlaneBomb),
        (RocketType.PlaneShoot, ChosePlaneShoot),
        (RocketType.UFO, ChoseUFO),
        (RocketType.Balloon, ChoseBalloon),
        (RocketType.Helicopter, ChoseHelicopterFall),
        (RocketType.Bus, ChoseBusFall),
        (RocketType.UFOShoot, ChoseUFOShoot),
    ];

    public void ChosePlaneBomb() => Select(RocketType.PlaneBomb);

    public void ChosePlaneShoot() => Select(RocketType.PlaneShoot);

    public void ChoseUFO() => Select(RocketType.UFO);

    public void ChoseBalloon() => Select(RocketType.Balloon);

    public void ChoseHelicopterFall() => Select(RocketType.Helicopter);

    public void ChoseBusFall() => Select(RocketType.Bus);

    public void ChoseUFOShoot() => Select(RocketType.UFOShoot);

    protected override IEnumerable<(EventID Id, Action Choose)> RewardRequests =>
    [
        (EventID.ChooseHelicopterBtn, ChoseHelicopterFall),
        (EventID.ChooseBusBtn, ChoseBusFall),
        (EventID.ChooseUFOShootBtn, ChoseUFOShoot),
    ];
}
