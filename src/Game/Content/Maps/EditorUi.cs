/*
 * Builds the editor's canvas in code and connects its buttons to the controller, the shortcuts and
 * the utility. Create adds an EditorUIController, gives it the slide positions and button colours,
 * and then fills its button list and three panel holders. The private Panel method makes each
 * holder: a scrolling row of tiles with a GridItemEvent component, left inactive below the screen
 * edge. Tiles follow the order of the catalogue, background and city lists, so a tile's place in
 * its row equals the index of what it offers.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Menu;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>
/// The editor's screen: home, the map's name, delete and save along the top; the three panel buttons on the left;
/// and the panels of buildings, backgrounds and cities that slide up from the bottom.
/// </summary>
public static class EditorUi
{
    private static readonly Vector2 PanelSize = new(1760, 250);
    private static readonly Vector2 TileSize = new(198, 210);
    private static readonly Color Bar = new(0.09f, 0.11f, 0.16f, 0.82f);
    private static readonly Color Open = Color.FromHex("#F2A03D");
    private static readonly Color Closed = Color.FromHex("#3F6FB5");

    /// <summary>
    /// Expects the components to exist already, since their methods are bound to buttons here.
    /// Besides returning the panel controller, it changes shortcuts by giving it the status line.
    /// </summary>
    public static EditorUIController Create(MapEditorController controller, EditorShortcuts shortcuts, MapEditorUtility utility)
    {
        var canvas = UiBuild.Canvas("Editor Canvas", sortingOrder: 10);
        var panels = canvas.SceneObject.AddComponent<EditorUIController>();
        // The hidden position is 250 + 40 = 290 below the bottom anchor, more than the panel's own
        // height, so nothing of it shows. The open position is 24 above that edge.
        panels.startPos = new Vector2(0, -PanelSize.Y - 40);
        panels.endPos = new Vector2(0, 24);
        panels.chooseColor = Open;
        panels.notChooseColor = Closed;

        var top = UiBuild.Panel(canvas, "Top Bar", new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(1920, 130), Bar);
        UiBuild.Button(top, "Home", "Home", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(220, 90), MenuStyle.Quiet,
            utility.LoadHomeMenu, 40f);
        // Read once while the screen is built; without a current map the title is empty.
        var name = GameFlowData.Instance.currentMapEditor?.name ?? "";
        MenuStyle.Caption(top, "MapTitle", name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 90), 56f).Bold = true;
        UiBuild.Button(top, "Delete", "Delete", new Vector2(1f, 0.5f), new Vector2(-280, 0), new Vector2(220, 90), MenuStyle.Danger,
            controller.DeleteBuilding, 40f);
        // Goes through shortcuts.Save, as Ctrl+S does, so both ways of saving report their result
        // in the status line.
        UiBuild.Button(top, "Save", "Save", new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(220, 90), MenuStyle.Go,
            shortcuts.Save, 40f);

        var status = canvas.SceneObject.AddComponent<EditorStatus>();
        status.label = MenuStyle.Caption(canvas, "Status", "", new Vector2(0.5f, 1f), new Vector2(0, -210), new Vector2(1000, 70), 44f);
        // EditorShortcuts skips its message while this is null, so without this line saving would
        // give no feedback.
        shortcuts.status = status;
        MenuStyle.Caption(canvas, "Help", "Click a building to select it  -  drag it to another slot  -  drop it on a building to swap",
            new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(1700, 44), 30f, new Color(1f, 1f, 1f, 0.9f));

        // Labels and toggles are paired by position, and btnEditor is filled in the same order, so
        // a new panel needs its entry at the same place in both arrays.
        string[] labels = ["Buildings", "Backgrounds", "Cities"];
        Action[] toggles = [panels.ChooseBuilding, panels.ChooseBackGround, panels.ChooseCityType];
        for (var i = 0; i < labels.Length; i++)
        {
            // Each button sits 130 below the one before, at 160, 30 and -100; with a height of 110
            // that leaves a gap of 20.
            var button = UiBuild.Button(canvas, "Btn" + labels[i], labels[i], new Vector2(0f, 0.5f), new Vector2(30, 160 - i * 130),
                new Vector2(320, 110), Closed, toggles[i], 40f);
            panels.btnEditor.Add(button.GetComponent<Image>()!);
        }

        // Building tiles follow EditorBuildings.Kinds, so tile i stands for the template with
        // IndexBuilding i. Building this row also paints any icon that is not cached yet.
        panels.buildingHolder = Panel<BuildingEditor_GridItemEvent>(canvas, "BuildingHolder", panels.startPos,
            Enumerable.Range(0, EditorBuildings.Count).Select(i => ("Building " + i, EditorBuildings.Kinds[i].Label, (Sprite?)BuildingIcons.For(i), Color.White)));
        // Backgrounds have no picture, so the tile itself shows a colour: the look's own horizon
        // if it has one, otherwise a dark blue for night or a light blue for day. The cast gives
        // the bare null a type, which the tuple needs.
        panels.backgroundHolder = Panel<BackgroundEditor_GridItemEvent>(canvas, "BackgroundHolder", panels.startPos,
            BackdropLooks.All.Select((look, i) => ("Background " + i, look.Label, (Sprite?)null, look.SkyHorizon ?? (look.Night ? new Color(0.1f, 0.12f, 0.25f) : new Color(0.45f, 0.68f, 0.95f)))));
        panels.cityTypeHolder = Panel<CityEditor_GridItemEvent>(canvas, "CityTypeHolder", panels.startPos,
            Enumerable.Range(0, EditorCities.Count).Select(i => ("City " + i, EditorCities.Label(i), (Sprite?)MapPictures.For(i), Color.White)));
        return panels;
    }

    /// <summary>
    /// The type argument picks the GridItemEvent subclass that serves the row, so one layout works
    /// for buildings, backgrounds and cities. The caller passes the hidden position, the same value
    /// the controller holds as startPos.
    /// </summary>
    private static RectTransform Panel<TList>(Canvas canvas, string name, Vector2 hidden,
        IEnumerable<(string Name, string Label, Sprite? Picture, Color Color)> tiles) where TList : GridItemEvent, new()
    {
        var panel = UiBuild.Panel(canvas, name, new Vector2(0.5f, 0f), hidden, PanelSize, Bar, 30f);
        var viewport = UiBuild.Rect(panel, "List", new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize - new Vector2(30, 20));
        viewport.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.03f);
        viewport.SceneObject.Tag = GridItemEvent.EventHolderTag;
        var content = UiBuild.Rect(viewport, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(10, TileSize.Y));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.SnapToPanels = false;
        scroll.Spacing = 14f;
        scroll.Padding = 12f;
        foreach (var (tileName, label, picture, color) in tiles)
        {
            // The given colour is used only when there is no picture; with one, the tile takes the
            // neutral MenuStyle.Tile, which is why buildings and cities can simply pass white.
            var tile = UiBuild.Panel(content, tileName, new Vector2(0f, 0.5f), Vector2.Zero, TileSize, picture is null ? color : MenuStyle.Tile, 18f);
            if (picture is not null)
                UiBuild.Icon(tile, "Picture", picture, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(172, 150));
            var caption = UiBuild.Label(UiBuild.Rect(tile, "Caption", new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(196, 48)), label, 27f);
            caption.ShadowColor = new Color(0, 0, 0, 0.6f);
        }
        // The list component sits on the tagged viewport but is pointed at the content below it,
        // whose children are the tiles. It is added after the loop, when the row is complete.
        viewport.SceneObject.AddComponent<TList>().items = content.Transform;
        panel.SceneObject.SetActive(false);
        return panel.RectTransform;
    }
}
