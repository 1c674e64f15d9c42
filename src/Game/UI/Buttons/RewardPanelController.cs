using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.UI.Buttons;

/// <summary>The parts of the reward-unlock panel that a locked weapon button fills in.</summary>
public sealed class RewardPanelController : Component
{
    public Button? btnWatchAds;
    public Text? Title;
    public Text? Description;
    public Text? timesTxt;
    public Image? icon;
    public RectTransform? rewardRect;
}
