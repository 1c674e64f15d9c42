using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.UI;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>The editor's keys: Delete removes the selected building, Ctrl+S saves.</summary>
public sealed class EditorShortcuts : Component
{
    public MapEditorController? controller;
    public MapSave? save;
    public EditorStatus? status;

    protected override void Update()
    {
        // Keys typed into a text field are text, not commands.
        if (EventSystem.Current?.SelectedObject?.GetComponent<InputField>() is { IsFocused: true }) return;
        if (Input.GetKeyDown(Key.Delete)) controller?.DeleteBuilding();
        // A chord can arrive within one frame (a script, a fast hand), so a Control press this frame counts as held.
        var control = Input.GetKey(Key.LeftControl) || Input.GetKeyDown(Key.LeftControl);
        if (control && Input.GetKeyDown(Key.S)) Save();
    }

    public void Save()
    {
        if (save is null) return;
        var saved = save.Save();
        status?.Show(saved ? "Map saved" : "The map could not be saved", saved ? new Color(0.6f, 1f, 0.6f) : new Color(1f, 0.5f, 0.45f));
    }
}
