using Rubble.Engine.Core;

namespace Rubble.Game.UI;

/// <summary>Opens and closes one panel from a button; the panel comes to the front when it opens.</summary>
public sealed class PanelSwitch : Component
{
    public SceneObject? panel;

    public void Toggle()
    {
        if (panel is null) return;
        if (panel.ActiveSelf) Close();
        else Open();
    }

    public void Open()
    {
        if (panel is null) return;
        panel.SetActive(true);
        panel.Transform.SetAsLastSibling();
    }

    public void Close() => panel?.SetActive(false);

    /// <summary>A switch for <paramref name="target"/> on <paramref name="holder"/>.</summary>
    public static PanelSwitch On(SceneObject holder, SceneObject target)
    {
        var panelSwitch = holder.AddComponent<PanelSwitch>();
        panelSwitch.panel = target;
        return panelSwitch;
    }
}
