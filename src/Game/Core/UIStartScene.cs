using Rubble.Engine.Core;

namespace Rubble.Game.Core;

/// <summary>The start menu's panel switches: map choice, achievements and settings.</summary>
public sealed class UIStartScene : Component
{
    public SceneObject? achievementPanel;
    public SceneObject? settingHolder;
    public SceneObject? SelectMapPanel;

    public void SelectMapEnable() => SelectMapPanel?.SetActive(true);
    public void BackSelectMap() => SelectMapPanel?.SetActive(false);
    public void AchiEnable() => achievementPanel?.SetActive(true);
    public void BackAchievement() => achievementPanel?.SetActive(false);
    public void SettingEnable() => settingHolder?.SetActive(true);
    public void SettingBack() => settingHolder?.SetActive(false);
}
