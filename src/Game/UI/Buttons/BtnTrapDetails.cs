using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Progress;

namespace Rubble.Game.UI.Buttons;

/// <summary>A button of the all-weapons strip; <see cref="SetupTrapBtn"/> gives it its weapon, icon and click.</summary>
public sealed class BtnTrapDetails : Component
{
    public Button? button;
    public Text? text;
    public Image? image;
    public Sprite?[] chooseSprites = [null, null];
    public Image? icon;

    /// <summary>The radial sweep over the icon while the button's weapon cools down.</summary>
    public Image? cooldownImg;
    public TrapInfo? trapInfo;
    public Color color = Color.White;
    public RocketType rocketType = RocketType.none;
    public bool isChoose;
}
