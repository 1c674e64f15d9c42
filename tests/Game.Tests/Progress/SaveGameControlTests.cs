/*
 * Runs the save control on real files in a temporary folder and checks what reaches the disk and
 * what comes back. A typical test plants or makes a folder, starts a host on it, adds the control
 * and runs one frame, in which the control loads its files or writes them from the authored
 * assets. Progress is then changed in memory and saved through the event bus, a direct call, a
 * focus loss or the host's disposal. Starting another host on the same folder stands for the next
 * launch, so the earlier host must be disposed first.
 */
using System.Text.Json;
using Rubble.Game.Content.Progress;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Xunit;

namespace Rubble.Game.Tests.Progress;

public sealed class SaveGameControlTests
{
    [Fact]
    public void The_first_run_writes_the_achievements_maps_and_trap_files_but_not_the_weapons_file()
    {
        var folder = ProgressHost.NewFolder();
        using var host = ProgressHost.Start(folder);
        // Adding the control only prepares it; the load and the first writes happen when the next
        // frame starts the component.
        ProgressHost.AddSaveControl();
        host.RunFrame();

        // Paths are built by plain concatenation, and the folder has no trailing separator, so the
        // file constants have to bring their own.
        Assert.True(host.Log.Contains("Path: " + folder + SaveGameControl.AchievementFile));
        // Names are sorted because the directory listing has no promised order, and prefs.json is
        // left out because it is not one of the progress files under test.
        Assert.Equal(
            ["AchievementData.json", "MapData.json", "TrapDataData.json"],
            Directory.GetFiles(folder, "*.json").Select(f => Path.GetFileName(f)).Where(n => n != "prefs.json").Order().ToArray());

        using var trap = JsonDocument.Parse(File.ReadAllText(folder + SaveGameControl.TrapFile));
        var records = trap.RootElement.GetProperty("trapInfos");
        Assert.Equal(TrapContent.Count, records.GetArrayLength());
        // Both the names and their order are compared, so renaming or moving a serialized field of
        // a trap record fails here.
        Assert.Equal(
            ["name", "icon", "rocketType", "haveReward", "viewRewards", "currentViews"],
            records[0].EnumerateObject().Select(p => p.Name).ToArray());
        // The enum is stored as its number and the picture as an object holding a name, which is
        // what lets a later load find the picture again.
        Assert.Equal((int)RocketType.Bus, records[24].GetProperty("rocketType").GetInt32());
        Assert.Equal("Progress/Weapon/Bus", records[24].GetProperty("icon").GetProperty("name").GetString());

        using var achievements = JsonDocument.Parse(File.ReadAllText(folder + SaveGameControl.AchievementFile));
        Assert.Equal(
            ["achievementInfos", "levelInfo", "spriteAchievements"],
            achievements.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
    }

    [Fact]
    public void Saved_progress_comes_back_on_the_next_run_with_its_pictures()
    {
        var folder = ProgressHost.NewFolder();
        using (var first = ProgressHost.Start(folder))
        {
            var control = ProgressHost.AddSaveControl();
            first.RunFrame();
            control.achievementData.achievementInfos[3].currentdone = 7;
            control.achievementData.levelInfo.exp = 500f;
            control.mapData.mapEaches[0].currentPlayTimes = 2;
            control.trapData.trapInfos[28].currentViews = 3;
            // Achievements and maps are saved by posting to the handlers the control registered
            // when it started, the traps by calling the save method directly.
            EventDispatcher.Instance.PostEvent(EventID.SavePlayerData);
            EventDispatcher.Instance.PostEvent(EventID.SaveMapData);
            control.SaveTrapValues();
        }

        using var second = ProgressHost.Start(folder);
        var again = ProgressHost.AddSaveControl();
        second.RunFrame();

        Assert.Equal(7, again.achievementData.achievementInfos[3].currentdone);
        Assert.Equal(500f, again.achievementData.levelInfo.exp);
        // The control's own levelInfo must be the loaded object itself; with a stale one,
        // experience added through it would miss the data that gets saved.
        Assert.Same(again.achievementData.levelInfo, again.levelInfo);
        Assert.Equal(2, again.mapData.mapEaches[0].currentPlayTimes);
        Assert.Equal(3, again.trapData.trapInfos[28].currentViews);
        // Reference equality shows that the load resolves the icon to the registered picture
        // rather than building a new one with the same name.
        Assert.Same(ProgressPictures.Weapon(RocketType.Godzilla), again.trapData.trapInfos[28].icon);
    }

    /// <summary>
    /// No save event is posted in either case. With false, 4 is set and only the disposal of the
    /// first host can write it. With true, the focus loss writes 4, then 5 is set in memory and the
    /// disposal has to write again, so the next run reads 5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Counts_raised_without_a_save_event_survive_a_quit_or_a_focus_loss(bool loseFocus)
    {
        var folder = ProgressHost.NewFolder();
        using (var first = ProgressHost.Start(folder))
        {
            var control = ProgressHost.AddSaveControl();
            first.RunFrame();
            control.achievementData.achievementInfos[3].currentdone = 4;
            if (loseFocus)
            {
                first.SetFocus(false);
                // Read while the first host still runs, so this text can only come from the focus
                // loss and not from the quit.
                Assert.Contains("\"currentdone\": 4", File.ReadAllText(control.AchievementPath));
                control.achievementData.achievementInfos[3].currentdone = 5;
            }
        }

        using var second = ProgressHost.Start(folder);
        var again = ProgressHost.AddSaveControl();
        second.RunFrame();
        Assert.Equal(loseFocus ? 5 : 4, again.achievementData.achievementInfos[3].currentdone);
    }

    [Fact]
    public void A_trap_file_with_fewer_entries_replaces_the_whole_list()
    {
        var folder = ProgressHost.NewFolder();
        // The two records have no icon, one has a null name and one an unknown property, and all
        // of that is accepted. Types 3 and 9 load as Bomb and KingKong, and the null name becomes
        // an empty string.
        File.WriteAllText(folder + SaveGameControl.TrapFile,
            """{"trapInfos":[{"name":null,"rocketType":3,"haveReward":false,"viewRewards":0,"currentViews":0,"extra":1},""" +
            """{"name":"Giant Ape","rocketType":9,"haveReward":true,"viewRewards":4,"currentViews":1}]}""");
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();

        Assert.Equal([RocketType.Bomb, RocketType.KingKong], control.trapData.trapInfos.Select(t => t.rocketType));
        Assert.Equal(1, control.trapData.trapInfos[1].currentViews);
        Assert.Equal("", control.trapData.trapInfos[0].name);
        // The loaded file must still hold its own record, so a short but valid list is not
        // overwritten from the asset at start.
        Assert.Contains("Giant Ape", File.ReadAllText(folder + SaveGameControl.TrapFile));
    }

    /// <summary>
    /// The cases range from blank text and cut-off JSON to well-formed JSON of the wrong shape,
    /// such as a null list, a null entry, a missing levelInfo or an array at the root. Each has to
    /// end in the authored data, without an exception reaching the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("null")]
    [InlineData("{\"achievementInfos\": [ {\"name\": ")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{\"achievementInfos\": null, \"levelInfo\": {\"level\": 4, \"exp\": 0}}")]
    [InlineData("{\"achievementInfos\": [null], \"levelInfo\": {\"level\": 4, \"exp\": 0}}")]
    [InlineData("{\"achievementInfos\": []}")]
    [InlineData("{\"achievementInfos\": \"many\", \"levelInfo\": 3}")]
    [InlineData("[1, 2, 3]")]
    public void A_broken_achievements_file_is_rewritten_from_the_asset(string content)
    {
        var folder = ProgressHost.NewFolder();
        var path = folder + SaveGameControl.AchievementFile;
        File.WriteAllText(path, content);
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();

        Assert.Equal(AchievementContent.Count, control.achievementData.achievementInfos.Count);
        // Some cases carry a readable level 4 beside a bad list; expecting the start level here
        // means that no part of a refused file is kept.
        Assert.Equal(AchievementContent.StartLevel, control.achievementData.levelInfo.level);
        using var rewritten = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(AchievementContent.Count, rewritten.RootElement.GetProperty("achievementInfos").GetArrayLength());
        Assert.True(host.Log.Contains("Load " + path), "the outcome of the load is logged");
    }

    [Fact]
    public void An_enciphered_save_round_trips_and_a_tampered_one_falls_back_to_the_asset()
    {
        var folder = ProgressHost.NewFolder();
        using (var first = ProgressHost.Start(folder))
        {
            var control = ProgressHost.AddSaveControl(encrypt: true);
            first.RunFrame();
            control.mapData.mapEaches[0].currentPlayTimes = 5;
            control.SaveMapValues();
        }
        // These bytes are taken before the second run and serve twice: to look for plain text now,
        // and as the base of the damaged file later.
        var bytes = File.ReadAllBytes(folder + SaveGameControl.MapFile);
        Assert.DoesNotContain("currentPlayTimes", System.Text.Encoding.UTF8.GetString(bytes));

        using (var second = ProgressHost.Start(folder))
        {
            var control = ProgressHost.AddSaveControl(encrypt: true);
            second.RunFrame();
            Assert.Equal(5, control.mapData.mapEaches[0].currentPlayTimes);
        }

        // XOR with a nonzero value always changes the byte, so the file keeps its length and
        // differs from a good save in its last byte only.
        bytes[^1] ^= 0x5a;
        File.WriteAllBytes(folder + SaveGameControl.MapFile, bytes);
        using var third = ProgressHost.Start(folder);
        var fallback = ProgressHost.AddSaveControl(encrypt: true);
        third.RunFrame();
        // The damaged file held 5, so 0 shows that the count came from the authored asset.
        Assert.Equal(0, fallback.mapData.mapEaches[0].currentPlayTimes);
        Assert.True(third.Log.Contains("unreadable"));
    }

    [Fact]
    public void The_handlers_answer_on_a_new_scenes_bus_once_registered_again()
    {
        var folder = ProgressHost.NewFolder();
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();
        // The control outlives the load because its holder is marked to persist, but its handlers
        // stay behind on the bus of the scene that was left.
        host.Scenes.LoadScene(1);
        host.RunFrame();

        control.mapData.mapEaches[0].currentPlayTimes = 9;
        EventDispatcher.Instance.PostEvent(EventID.SaveMapData);
        // The post finds no save handler on the new bus, so the 9 stays in memory until
        // RegisterSave has been called again.
        Assert.DoesNotContain("\"currentPlayTimes\": 9", File.ReadAllText(folder + SaveGameControl.MapFile));

        control.RegisterSave();
        EventDispatcher.Instance.PostEvent(EventID.SaveMapData);
        Assert.Contains("\"currentPlayTimes\": 9", File.ReadAllText(folder + SaveGameControl.MapFile));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_changes_nothing_in_memory()
    {
        var folder = ProgressHost.NewFolder();
        // A directory standing at the file's path makes every write to it fail, without relying on
        // file permissions.
        Directory.CreateDirectory(folder + SaveGameControl.AchievementFile);
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();
        control.achievementData.achievementInfos[0].currentdone = 4;

        EventDispatcher.Instance.PostEvent(EventID.SavePlayerData);

        Assert.True(host.Log.Contains("Save failed (Error)"));
        Assert.Equal(4, control.achievementData.achievementInfos[0].currentdone);
        Assert.True(File.Exists(control.MapDataPath), "the other files are written as usual");
    }

    [Fact]
    public void Clear_and_Clear2_delete_the_achievements_and_weapons_files()
    {
        var folder = ProgressHost.NewFolder();
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();
        // The first run does not write the weapons file, so it has to be saved once before its
        // deletion can be tested.
        EventDispatcher.Instance.PostEvent(EventID.SaveWeaponData);
        Assert.True(File.Exists(control.PathWeapon));

        control.Clear();
        control.Clear2();
        // The repeated call must pass with nothing left to delete.
        control.Clear2();

        // Checked while the host is still alive, because disposing it saves the achievements
        // again.
        Assert.False(File.Exists(control.AchievementPath));
        Assert.False(File.Exists(control.PathWeapon));
        Assert.True(File.Exists(control.MapDataPath));
    }
}
