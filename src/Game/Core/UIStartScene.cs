using Rubble.Engine.Core;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Core;

/// <summary>The start menu's panel switches: map choice, achievements and settings, each opening as a popup when it is one.</summary>
public sealed class UIStartScene : Component
{
    public SceneObject? achievementPanel;
    public SceneObject? settingHolder;
    public SceneObject? SelectMapPanel;

    public void SelectMapEnable() => PopUpEvent.Show(SelectMapPanel);
    public void BackSelectMap() => PopUpEvent.Hide(SelectMapPanel);
    public void AchiEnable() => PopUpEvent.Show(achievementPanel);
    public void BackAchievement() => PopUpEvent.Hide(achievementPanel);
    public void SettingEnable() => PopUpEvent.Show(settingHolder);
    public void SettingBack() => PopUpEvent.Hide(settingHolder);
}
