using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.UI;

namespace Rubble.Game.Core;

/// <summary>One built-in map's button in the map chooser: its picture, its lock and the unlock hint.</summary>
public sealed class BtnMapControl : Component
{
    public Image? bgImg;
    public SceneObject? lockImg;
    public Button? button;
    public Tooltip? tooltip;
    public Image? imgLockMap;
}
