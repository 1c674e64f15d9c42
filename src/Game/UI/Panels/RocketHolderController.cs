/*
 * Offers the rocket category's weapons through the shared base, whose Select does the work of each
 * choice. It overrides no reward requests, so the base's empty default applies and no event
 * selects a weapon here.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;

namespace Rubble.Game.UI.Panels;

public sealed class RocketHolderController : WeaponHolderController
{
    public override WeaponPanel Panel => WeaponPanel.Rocket;

    /// <summary>
    /// Null while uiController is unset; Select then skips hiding the panel but still sets the
    /// weapon and posts ResetTouch.
    /// </summary>
    protected override RectTransform? PanelRect => uiController?.BtnRocketHolder;

    public override IReadOnlyList<(RocketType Weapon, Action Choose)> Offers =>
    [
        (RocketType.Rocket, ChoseRocket),
        (RocketType.ManyRocket, ChoseManyRockets),
        (RocketType.Nuclear, ChoseNuclearBomb),
        (RocketType.Bomb, ChoseBomb),
        (RocketType.BombC4, ChoseC4),
        (RocketType.Bombi, ChoseBombi),
        (RocketType.Firework, ChoseFirework),
    ];

    public void ChoseRocket() => Select(RocketType.Rocket);

    public void ChoseManyRockets() => Select(RocketType.ManyRocket);

    public void ChoseNuclearBomb() => Select(RocketType.Nuclear);

    public void ChoseBomb() => Select(RocketType.Bomb);

    public void ChoseC4() => Select(RocketType.BombC4);

    public void ChoseBombi() => Select(RocketType.Bombi);

    public void ChoseFirework() => Select(RocketType.Firework);
}
