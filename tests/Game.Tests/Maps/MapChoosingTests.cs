/*
 * Tests the city chooser of the start menu: which cities are open, what a choice records, and what
 * is written to MapData.json. OpenChooser brings the panel up, and most tests then change the
 * records in mapEaches or press buttons and read back the buttons, the records and the file. Entry
 * i holds the plays of city i and the number needed to open city i + 1. Changes made to the
 * records by hand reach the buttons only when SetUpChooseMap runs again.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Progress;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>The map chooser: cities unlock one after the other by play count, and a choice plays the city once.</summary>
public sealed class MapChoosingTests
{
    /// <summary>
    /// Expects the start menu to be the loaded scene; the chooser is looked up only after its panel
    /// has been enabled and a frame has run.
    /// </summary>
    private static MapChoosing OpenChooser(Rubble.Engine.Hosting.HeadlessHost host)
    {
        host.RunFrames(2);
        SceneObject.FindObjectOfType<UIStartScene>()!.SelectMapEnable();
        host.RunFrame();
        return SceneObject.FindObjectOfType<MapChoosing>()!;
    }

    /// <summary>
    /// Reaching the number exactly is enough (3 of 3), and more is fine (5 of 3). A city that is
    /// already open stays open even with 0 of 3 plays.
    /// </summary>
    [Theory]
    // previous map's plays, plays it needs, this map already open -> open?, hint
    [InlineData(0, 2, false, false, "@Play previous map 0/2 times to unlock this map")]
    [InlineData(1, 3, false, false, "@Play previous map 1/3 times to unlock this map")]
    [InlineData(3, 3, false, true, "")]
    [InlineData(5, 3, false, true, "")]
    [InlineData(0, 3, true, true, "")]
    public void A_map_opens_once_the_map_before_it_was_played_often_enough(int played, int needed, bool open, bool expectOpen, string hint)
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        var chooser = OpenChooser(host);
        // Plays and the need are set on entry 0, yet the button checked is number 1, because each
        // city is opened by the one before it.
        chooser.mapEaches[0].currentPlayTimes = played;
        chooser.mapEaches[0].totalPlayToUnlock = needed;
        chooser.mapEaches[1].isPlayable = open;

        chooser.SetUpChooseMap();

        var button = chooser.btnMapControls[1];
        Assert.Equal(expectOpen, button.button!.Interactable);
        Assert.Equal(!expectOpen, button.lockImg!.ActiveSelf);
        Assert.Same(expectOpen ? chooser.unLockMap : chooser.LockMap, button.imgLockMap!.Sprite);
        Assert.Equal(hint, button.tooltip!.infoLeft);
        // The result is also written back to the record, so a city opened by plays is marked as
        // playable from then on.
        Assert.Equal(expectOpen, chooser.mapEaches[1].isPlayable);
    }

    [Fact]
    public void Records_that_lock_the_first_map_or_lack_entries_leave_the_first_map_open_and_the_rest_locked()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        var chooser = OpenChooser(host);
        // A single record for several cities. It locks the first city, which must be open anyway,
        // and its 9 plays of 1 would open the second if that had a record of its own.
        chooser.mapData!.mapEaches = [new MapEach { isPlayable = false, totalPlayToUnlock = 1, currentPlayTimes = 9 }];

        chooser.SetUpChooseMap();
        // Index 2 has no record here; choosing it must neither fail nor start a load.
        chooser.SelectMapDestroy(2);

        Assert.True(chooser.btnMapControls[0].button!.Interactable);
        Assert.False(chooser.btnMapControls[1].button!.Interactable);
        Assert.False(LoadSceneAsync.Instance.IsLoading);
    }

    [Fact]
    public void Choosing_a_city_counts_one_play_saves_and_loads_it_once_however_often_it_is_tapped()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        var chooser = OpenChooser(host);
        var button = chooser.btnMapControls[0].button!;

        button.Press();
        // The second press comes in the same frame, before the load can finish, and must not count
        // a second play.
        button.Press();

        Assert.Equal(1, chooser.mapEaches[0].currentPlayTimes);
        Assert.Equal(1, MapChoosing.currentChooseMapTimes);
        Assert.True(chooser.fadeOut!.ActiveSelf);
        var saved = File.ReadAllText(Path.Combine(host.PersistentDataPath, "MapData.json"));
        // The play is already on disk before any frame runs, so it is kept even if the load is cut
        // short.
        Assert.Contains("\"currentPlayTimes\": 1", saved);
        host.WaitFor(() => SceneManager.ActiveScene.BuildIndex == 1, 120, "the city loads");
        // Extra frames after the city has opened, so that a second queued load would show up in
        // the log count.
        host.RunFrames(30);
        Assert.Equal(1, MapHost.Count("Scene loaded: Downtown"));
    }

    [Fact]
    public void The_cheat_opens_every_map_with_no_plays_and_saves()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        var chooser = OpenChooser(host);
        // Gives the cheat something to clear, since it sets the plays to 0 as well as opening the
        // cities.
        chooser.mapEaches[0].currentPlayTimes = 1;

        chooser.Cheat();

        Assert.All(chooser.mapEaches, e => Assert.True(e is { isPlayable: true, currentPlayTimes: 0 }));
        Assert.All(chooser.btnMapControls, c => Assert.True(c.button!.Interactable));
        // Looks only at the text after the "mapEaches" key, so a match elsewhere in the file
        // cannot satisfy the check.
        Assert.Contains("\"isPlayable\": true", File.ReadAllText(Path.Combine(host.PersistentDataPath, "MapData.json")).Split("mapEaches")[1]);
    }

    [Fact]
    public void A_maps_file_from_before_a_city_was_added_keeps_its_plays_and_the_new_city_locked_behind_the_last()
    {
        // Built from GameRig directly, as the old file has to be in place before the start menu
        // loads and reads it.
        var rig = new Rubble.Testing.GameRig();
        using var host = rig.Host;
        File.WriteAllText(Path.Combine(host.PersistentDataPath, "MapData.json"),
            "{\"mapEaches\": [{\"isPlayable\": true, \"totalPlayToUnlock\": 2, \"currentPlayTimes\": 4}," +
            " {\"isPlayable\": true, \"totalPlayToUnlock\": 3, \"currentPlayTimes\": 1}]}");
        host.Scenes.LoadScene(StartMenuScene.BuildIndex);
        var chooser = OpenChooser(host);

        // The missing cities are added up to the full list, while the two records from the file
        // keep their values.
        Assert.Equal(CityDefinitions.All.Count, chooser.mapEaches.Count);
        Assert.Equal(4, chooser.mapEaches[0].currentPlayTimes);
        Assert.True(chooser.btnMapControls[1].button!.Interactable);
        // City 2 has no record in the file, so it follows the usual rule: city 1 has 1 play of the
        // 3 needed, which leaves it locked.
        Assert.False(chooser.btnMapControls[2].button!.Interactable);
        Assert.Equal("@Play previous map 1/3 times to unlock this map", chooser.btnMapControls[2].tooltip!.infoLeft);
    }

    [Fact]
    public void F1_in_the_menu_opens_every_city_for_the_run_without_saving()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        var chooser = OpenChooser(host);
        // Taken after the chooser has opened, so anything written while opening is already part of
        // the comparison.
        var before = File.ReadAllText(Path.Combine(host.PersistentDataPath, "MapData.json"));

        host.InjectKey(Rubble.Engine.InputSystem.Key.F1, true);
        host.RunFrame();
        host.InjectKey(Rubble.Engine.InputSystem.Key.F1, false);
        host.RunFrame();

        Assert.All(chooser.btnMapControls, c => Assert.True(c.button!.Interactable));
        // Unlike Cheat, which saves, the key changes only the running game; the file must stay the
        // same to the last character.
        Assert.Equal(before, File.ReadAllText(Path.Combine(host.PersistentDataPath, "MapData.json")));
    }
}
