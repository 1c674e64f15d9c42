/*
 * Offers the transformer category's weapons through the shared base. Each choice here passes
 * counts: false, so Select skips its ShowInterWhenUseTrap call but still sets the weapon, hides
 * the panel and posts ResetTouch.
 */
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;

namespace Rubble.Game.UI.Panels;

public sealed class TransformerHolderController : WeaponHolderController
{
    public override WeaponPanel Panel => WeaponPanel.Transformer;

    protected override RectTransform? PanelRect => uiController?.BtnTransformerHolder;

    public override IReadOnlyList<(RocketType Weapon, Action Choose)> Offers =>
    [
        (RocketType.Hulk, ChoseHulk),
        (RocketType.Optimus, ChoseOptimus),
        (RocketType.Thor, ChoseThor),
        (RocketType.Cell, ChoseCell),
        (RocketType.SonTinh, ChoseSonTinh),
        (RocketType.Mermaid, ChoseMermaid),
    ];

    /// <summary>
    /// The argument must be repeated in a new selection method, because Select counts by default.
    /// </summary>
    public void ChoseHulk() => Select(RocketType.Hulk, counts: false);

    public void ChoseOptimus() => Select(RocketType.Optimus, counts: false);

    public void ChoseThor() => Select(RocketType.Thor, counts: false);

    public void ChoseCell() => Select(RocketType.Cell, counts: false);

    public void ChoseSonTinh() => Select(RocketType.SonTinh, counts: false);

    public void ChoseMermaid() => Select(RocketType.Mermaid, counts: false);
}
