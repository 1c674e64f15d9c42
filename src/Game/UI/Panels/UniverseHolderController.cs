/*
 * Offers the universe category's weapons through the shared base, which wires them at start and
 * carries out each choice in Select.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;

namespace Rubble.Game.UI.Panels;

public sealed class UniverseHolderController : WeaponHolderController
{
    /// <summary>
    /// Also decides which cooldowns run here: CooldownRows matches it against each catalogue row's
    /// CooldownPanel, not against Offers.
    /// </summary>
    public override WeaponPanel Panel => WeaponPanel.Universe;

    protected override RectTransform? PanelRect => uiController?.BtnUniverseHolder;

    public override IReadOnlyList<(RocketType Weapon, Action Choose)> Offers =>
    [
        (RocketType.MagneticStorm, ChoseMagneticStorm),
        (RocketType.Meteor, ChoseMeteor),
        (RocketType.BlackHole, ChoseBlackhole),
        (RocketType.Sunray, ChoseSunRay),
    ];

    public void ChoseMagneticStorm() => Select(RocketType.MagneticStorm);

    public void ChoseMeteor() => Select(RocketType.Meteor);

    public void ChoseBlackhole() => Select(RocketType.BlackHole);

    /// <summary>
    /// Unlike the other three, this choice skips ShowInterWhenUseTrap.
    /// </summary>
    public void ChoseSunRay() => Select(RocketType.Sunray, counts: false);
}
