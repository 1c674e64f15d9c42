/*
 * Drives the editor's menu on a headless host and checks how saved map files become panes, how a
 * pane opens its map, and how a new name is accepted or refused. OpenEditorMenu loads the scene
 * and returns the list's event handler and the loader; the tests then act through touches, keys or
 * direct calls. The menu reads the map folder when its scene loads, so files have to be written
 * before it is opened. Opened maps are checked through GameFlowData and the active scene.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.Menu;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Maps;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>The editor's menu: the list of saved maps with play and edit, and the new map's name.</summary>
public sealed class EditorMenuTests
{
    /// <summary>
    /// Loading the scene again replaces both objects, so use the pair from the latest call.
    /// </summary>
    private static (MapEditor_GridItemEvent List, EditorMapLoad Loader) OpenEditorMenu(Rubble.Engine.Hosting.HeadlessHost host)
    {
        host.Scenes.LoadScene(StartMenuScene.EditorMenuName);
        host.RunFrames(2);
        return (SceneObject.FindObjectOfType<MapEditor_GridItemEvent>()!, EditorMapLoad.Instance);
    }

    [Fact]
    public void The_list_has_the_new_map_pane_first_then_a_pane_per_saved_map_named_from_its_file()
    {
        using var host = MapHost.Create();
        var (_, empty) = OpenEditorMenu(host);
        // With no files there is one child, the new map pane, which is why saved maps start at
        // index 1 in these tests.
        Assert.Equal(1, empty.editorMapList!.ChildCount);
        Assert.Empty(GameFlowData.Instance.mapList);

        MapFiles.Write(new Map("Alpha", 0));
        MapFiles.Write(new Map("Beta", 0));
        // The files were written after the first load, so the menu is opened again to pick them
        // up.
        var (_, loader) = OpenEditorMenu(host);

        Assert.Equal(3, loader.editorMapList!.ChildCount);
        var names = Enumerable.Range(1, 2).Select(i => loader.editorMapList.GetChild(i).SceneObject
            .GetComponentsInChildren<Rubble.Engine.UI.Text>().First(t => t.Transform.Parent!.Name == EditorMapLoad.PaneNameLabel).Content);
        Assert.Equal(["Alpha", "Beta"], names.ToArray());
        Assert.Equal(["Alpha", "Beta"], GameFlowData.Instance.mapList.Select(m => m.name).ToArray());
        Assert.True(loader.IsMapNameExist("Beta"));
        // Names are compared with case: "beta" is free although "Beta" exists.
        Assert.False(loader.IsMapNameExist("beta"));
    }

    [Theory]
    [InlineData("Play", "EditorGameplay")]
    [InlineData("Edit", "Editor")]
    public void A_saved_maps_play_and_edit_items_open_that_map(string item, string scene)
    {
        using var host = MapHost.Create();
        MapFiles.Write(new Map("First", 0));
        // The city type differs from the first map's, so the last check proves that the map's
        // content was carried over and not just its name.
        MapFiles.Write(new Map("Second", 0) { cityType = 1 });
        var (_, loader) = OpenEditorMenu(host);
        // Child 0 is the new map pane and child 1 is "First", so child 2 belongs to "Second".
        var pane = loader.editorMapList!.GetChild(2).SceneObject;
        var target = pane.GetComponentsInChildren<Rubble.Engine.UI.Image>().First(i => i.Name == item);

        var rect = target.RectTransform.ScreenRect;
        var centre = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        host.InjectTouch(Rubble.Engine.InputSystem.TouchPhase.Began, centre);
        // A frame runs between press and release, so that the UI sees them as two separate events
        // of one tap.
        host.RunFrame();
        host.InjectTouch(Rubble.Engine.InputSystem.TouchPhase.Ended, centre);
        host.WaitFor(() => SceneManager.ActiveScene.Name == scene, 120, $"{item} opens {scene}");

        Assert.Equal("Second", GameFlowData.Instance.currentMapEditor!.name);
        Assert.Equal(1, GameFlowData.Instance.currentMapEditor.cityType);
    }

    /// <summary>
    /// Only "Taken" matches the name of a listed map and logs the message. "../Taken" and the empty
    /// text cannot serve as file names, and "Orphan" is refused because of its file, though no map
    /// bears that name.
    /// </summary>
    [Theory]
    [InlineData("Taken", true)]
    [InlineData("../Taken", false)]
    [InlineData("", false)]
    [InlineData("Orphan", false)]
    public void A_taken_or_unusable_name_keeps_the_pop_up_open_and_opens_nothing(string name, bool logsTaken)
    {
        using var host = MapHost.Create();
        MapFiles.Write(new Map("Taken", 0));
        // A file whose map says another name still owns its file name.
        File.WriteAllText(Path.Combine(MapHost.MapFolder(host), "Orphan.txt"), "{\"name\":\"Someone else\"}");
        var (list, _) = OpenEditorMenu(host);
        list.OpenNamePopUp();
        list.mapName!.Text = name;

        list.Confirm();
        // Gives a scene change that was wrongly started time to show before the checks.
        host.RunFrames(30);

        Assert.True(list.enterNamePopUp!.ActiveSelf);
        Assert.NotEqual("", list.nameHint!.Content);
        Assert.Equal(logsTaken, Log.Contains("Map's mapName is already exist"));
        Assert.Equal(StartMenuScene.EditorMenuName, SceneManager.ActiveScene.Name);
        // Still the two files written above, so a refused name creates nothing.
        Assert.Equal(2, Directory.GetFiles(MapHost.MapFolder(host)).Length);
    }

    [Fact]
    public void A_new_name_typed_with_enter_opens_an_empty_map_in_the_editor()
    {
        using var host = MapHost.Create();
        var (list, _) = OpenEditorMenu(host);
        list.OpenNamePopUp();
        host.RunFrame();
        // Text goes in as typed input and not through the field's property, so this also needs the
        // open pop-up to have the keyboard focus.
        host.InjectText("My town");
        host.RunFrame();
        host.InjectKey(Rubble.Engine.InputSystem.Key.Enter, true);
        host.RunFrame();
        host.InjectKey(Rubble.Engine.InputSystem.Key.Enter, false);

        host.WaitFor(() => SceneManager.ActiveScene.Name == "Editor", 120, "the editor opens");
        var map = GameFlowData.Instance.currentMapEditor!;
        // Zero building positions: the new map starts empty, and it lives in memory only until it
        // is saved.
        Assert.Equal(("My town", 0), (map.name, map.buildingPositions.Length));
        Assert.False(File.Exists(Path.Combine(MapHost.MapFolder(host), "My town.txt")), "nothing is written before a save");
        Assert.NotNull(EditorMenuPanel.NameField);
    }
}
