/*
 * Builds two popups under one parent: the map editor's list and the box that asks for a new map's
 * name. Create assembles a scrolling viewport with one fixed pane for a new map, plus a pane
 * template that it hands to EditorMapLoad for the saved maps. A MapEditor_GridItemEvent on the
 * same viewport is the hub: NamePopUp binds its buttons to that component and stores its field,
 * hint and popup there. The list component must therefore exist before NamePopUp runs. Both popups
 * start closed.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Menu;

/// <summary>
/// The map editor's menu over the start menu: a list whose first pane makes a new map and whose other panes play or
/// edit a saved map, and the pop-up that asks a new map's name.
/// </summary>
public static class EditorMenuPanel
{
    public const string NewMapItem = "NewMap";
    public const string PlayItem = "Play";
    public const string EditItem = "Edit";
    public const string NameField = "MapNameField";
    private static readonly Vector2 PaneSize = new(1240, 130);

    /// <summary>
    /// The finished panel is returned and also stored in menu.EditorUI. StartMenuUi ignores the
    /// return value, so the menu's field is the handle that stays in use.
    /// </summary>
    public static SceneObject Create(Component parent, MenuController menu)
    {
        var panel = MenuStyle.PopUp(parent, "EditorUI", new Vector2(1400, 900), out var box);
        MenuStyle.Title(box, "Map editor");

        // Clear of the title above and the back button below.
        var viewport = UiBuild.Rect(box, "MapList", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(1300, 520));
        var background = viewport.SceneObject.AddComponent<Image>();
        background.Color = new Color(1f, 1f, 1f, 0.04f);
        background.CornerRadius = 20f;
        // The tag goes on the viewport, the same object that later receives the list and loader
        // components.
        viewport.SceneObject.Tag = GridItemEvent.EventHolderTag;
        var content = UiBuild.Rect(viewport, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1240, 10));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.SnapToPanels = false;
        // A pane is 130 high, so three panes with two gaps of 16 take 422 of the viewport's 520,
        // while four would need 568 and have to scroll.
        scroll.Spacing = 16f;

        var newPane = Pane(content, "New map pane");
        MenuStyle.Caption(newPane, "Label", "Make a new map", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(700, 80), 44f)
            .Alignment = TextAnchor.MiddleLeft;
        // Carries the same tag as the Edit items of the saved maps; its name, NewMapItem, is what
        // differs.
        Item(newPane, NewMapItem, "+  New map", MapEditor_GridItemEvent.EditTag, new Vector2(-30, 0), new Vector2(300, 90), MenuStyle.Go);

        // The template is built apart from the content and repeats the look that Pane gives the
        // fixed row: size, tile colour and corner radius. Change both together or the rows stop
        // matching.
        var template = SceneObject.CreateTemplate("Map pane");
        template.AddComponent<RectTransform>().SizeDelta = PaneSize;
        template.AddComponent<Image>().Color = MenuStyle.Tile;
        template.GetComponent<Image>()!.CornerRadius = 18f;
        // The child takes its name from the loader's own constant and starts empty, since the
        // template belongs to no particular map.
        var name = MenuStyle.Caption(template.GetComponent<Image>()!, EditorMapLoad.PaneNameLabel, "", new Vector2(0f, 0.5f),
            new Vector2(40, 0), new Vector2(700, 80), 44f);
        name.Alignment = TextAnchor.MiddleLeft;
        // Play and Edit are both 220 wide and their offsets lie 240 apart, which leaves a gap of
        // 20. Widening one means moving the other.
        Item(template.GetComponent<Image>()!, PlayItem, "Play", MapEditor_GridItemEvent.PlayTag, new Vector2(-270, 0), new Vector2(220, 90), MenuStyle.Accent);
        Item(template.GetComponent<Image>()!, EditItem, "Edit", MapEditor_GridItemEvent.EditTag, new Vector2(-30, 0), new Vector2(220, 90), MenuStyle.Calm);

        var list = viewport.SceneObject.AddComponent<MapEditor_GridItemEvent>();
        list.items = content.Transform;
        var loader = viewport.SceneObject.AddComponent<EditorMapLoad>();
        loader.paneTemplate = template;
        loader.editorMapList = content.Transform;

        UiBuild.Button(box, "BackEditor", "Back", new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(300, 96), MenuStyle.Quiet,
            menu.BackEditorBtn);
        // Given the parent, not the panel's box, so the name popup is a sibling of the editor
        // panel and hiding the panel does not deactivate it.
        NamePopUp(parent, list);
        panel.SceneObject.SetActive(false);
        menu.EditorUI = panel.SceneObject;
        return panel.SceneObject;
    }

    private static Image Pane(RectTransform content, string name)
    {
        var pane = UiBuild.Rect(content, name, new Vector2(0.5f, 1f), Vector2.Zero, PaneSize).SceneObject.AddComponent<Image>();
        pane.Color = MenuStyle.Tile;
        pane.CornerRadius = 18f;
        return pane;
    }

    // List items are plain pictures, not buttons: the list itself decides what a click on them does.
    private static void Item(Image pane, string name, string label, string tag, Vector2 fromRight, Vector2 size, Color color)
    {
        var item = UiBuild.Panel(pane, name, new Vector2(1f, 0.5f), fromRight, size, color, 22f);
        // The tag tells the kind of action, and several items may share one; the object's name is
        // separate from it.
        item.SceneObject.Tag = tag;
        UiBuild.Label(item, label, 40f, bold: true).ShadowColor = new Color(0, 0, 0, 0.45f);
    }

    private static void NamePopUp(Component parent, MapEditor_GridItemEvent list)
    {
        var popUp = MenuStyle.PopUp(parent, "EnterNamePopUp", new Vector2(1000, 520), out var box);
        MenuStyle.Title(box, "Name your map");
        var fieldFace = UiBuild.Panel(box, NameField, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(800, 100),
            new Color(1f, 1f, 1f, 0.95f), 18f);
        // Text and placeholder share size, alignment and inset, so typed letters appear just where
        // the prompt stood.
        var text = UiBuild.Label(fieldFace, "", 48f, TextAnchor.MiddleLeft, new Color(0.1f, 0.1f, 0.12f), inset: 24f);
        var placeholder = UiBuild.Label(fieldFace, "Type a name", 48f, TextAnchor.MiddleLeft, new Color(0.5f, 0.5f, 0.55f), inset: 24f);
        var field = fieldFace.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // Takes the limit from MapName, so the field and the naming rules cannot drift apart.
        field.CharacterLimit = MapName.MaxLength;
        var hint = MenuStyle.Caption(box, "NameHint", "", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(900, 60), 34f,
            MenuStyle.Danger);
        // The handlers are bound to the list before its popup, field and hint are assigned below.
        // That order works because they run on a click, not while the popup is being built.
        var cancel = UiBuild.Button(box, "CancelName", "Cancel", new Vector2(0.5f, 0f), new Vector2(-170, 90), new Vector2(300, 96),
            MenuStyle.Quiet, list.CloseNamePopUp);
        var confirm = UiBuild.Button(box, "ConfirmName", "Create", new Vector2(0.5f, 0f), new Vector2(170, 90), new Vector2(300, 96),
            MenuStyle.Go, list.Confirm);
        popUp.poppedList.Add(cancel.GetComponent<RectTransform>()!);
        popUp.poppedList.Add(confirm.GetComponent<RectTransform>()!);
        list.enterNamePopUp = popUp.SceneObject;
        list.mapName = field;
        list.nameHint = hint;
    }
}
