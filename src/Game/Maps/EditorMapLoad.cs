/*
 * Each time the object is enabled, the saved maps are read again and the panes in the menu are
 * rebuilt to match. The list that was read is kept for name checks and also handed to
 * GameFlowData, so both hold the same list object until the next load.
 */
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.Maps;

/// <summary>Fills the editor menu with one pane per saved map, after the new-map pane.</summary>
public sealed class EditorMapLoad : SingletonBind<EditorMapLoad>
{
    public const string PaneNameLabel = "MapName";

    public SceneObject? paneTemplate;
    public Transform? editorMapList;
    public List<Map> _mapList = [];

    protected override void OnEnable() => LoadEditorMap();

    public void LoadEditorMap()
    {
        _mapList = MapFiles.ReadAll();
        if (editorMapList is not null)
        {
            // Child 0 is the new-map pane and stays. Counting down keeps the remaining indices
            // valid while children are detached.
            for (var i = editorMapList.ChildCount - 1; i >= 1; i--)
            {
                var old = editorMapList.GetChild(i).SceneObject;
                // Detached first, so an old pane no longer counts as a child when the new panes
                // are added and laid out.
                old.Transform.SetParent(null);
                SceneObject.Destroy(old);
            }
            if (paneTemplate is not null)
                foreach (var map in _mapList) AddPane(map);
            editorMapList.SceneObject.GetComponentInParent<ScrollView>()?.LayoutPanels();
        }
        GameFlowData.Instance.mapList = _mapList;
    }

    /// <summary>
    /// Compares with the maps of the last load, and case matters: "Town" and "town" are different
    /// names.
    /// </summary>
    public bool IsMapNameExist(string name) => _mapList.Any(m => string.Equals(m.name, name, StringComparison.Ordinal));

    private void AddPane(Map map)
    {
        var pane = SceneObject.Instantiate(paneTemplate!, null, null, editorMapList);
        pane.SetActive(true);
        // The label is the text on (or inside) the pane's part named "MapName".
        var label = pane.GetComponentsInChildren<Text>(includeInactive: true)
            .FirstOrDefault(t => t.Name == PaneNameLabel || t.Transform.Parent?.Name == PaneNameLabel);
        if (label is not null) label.Content = map.name;
    }
}
