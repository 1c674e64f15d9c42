using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Progress;

/// <summary>One row of the achievements panel: what the achievement asks, how far the player is, and its claim button.</summary>
public sealed class BtnAchievement : Component
{
    public Text? text, detailtext, expText;
    public Button? button;
    public Text? buttonText;
    public Image? BGImg, iconImg, BGIconImg, sliderImg;
    public Slider? slider;
    public Text? countText;
    public AchievementInfo? achievementInfo;

    /// <summary>Shows <paramref name="done"/> of <paramref name="target"/> on the bar and beside it.</summary>
    public void ShowProgress(int done, int target)
    {
        slider?.SetValueWithoutNotify(target <= 0 ? 1f : Math.Clamp((float)done / target, 0f, 1f));
        if (countText is not null) countText.Content = $"{Math.Min(done, target)}/{target}";
    }
}
