using Rubble.Engine.Core;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.UI;

/// <summary>
/// Opens and closes one panel from a button; the panel comes to the front when it opens, and a popup panel grows
/// and shrinks as every popup does.
/// </summary>
public sealed class PanelSwitch : Component
{
    public SceneObject? panel;

    public void Toggle()
    {
        if (panel is null) return;
        if (PopUpEvent.Showing(panel)) Close();
        else Open();
    }

    public void Open()
    {
        if (panel is null) return;
        PopUpEvent.Show(panel);
        panel.Transform.SetAsLastSibling();
    }

    public void Close() => PopUpEvent.Hide(panel);

    /// <summary>A switch for <paramref name="target"/> on <paramref name="holder"/>.</summary>
    public static PanelSwitch On(SceneObject holder, SceneObject target)
    {
        var panelSwitch = holder.AddComponent<PanelSwitch>();
        panelSwitch.panel = target;
        return panelSwitch;
    }
}
