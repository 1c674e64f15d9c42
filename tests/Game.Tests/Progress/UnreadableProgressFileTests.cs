/*
 * Feeds the save control progress files it should or should not accept and checks what is left on
 * disk and in memory. A file is written into the folder before the host starts, and the first
 * frame then loads it. A refused file is renamed with the set-aside marker, the reason is logged,
 * and a fresh file from the authored asset takes its place. An accepted one leaves no such copy
 * behind.
 */
using System.Text;
using System.Text.Json;
using Rubble.Engine.Storage;
using Rubble.Game.Content.Progress;
using Rubble.Game.Progress;
using Rubble.Game.Progress.Saving;
using Xunit;

namespace Rubble.Game.Tests.Progress;

/// <summary>What a hand-edited, damaged or hostile progress file does at start: it never takes the player's progress with it.</summary>
public sealed class UnreadableProgressFileTests
{
    [Fact]
    public void A_progress_file_that_starts_with_a_byte_order_mark_is_read()
    {
        var folder = ProgressHost.NewFolder();
        using (var first = ProgressHost.Start(folder))
        {
            var control = ProgressHost.AddSaveControl();
            first.RunFrame();
            control.mapData.mapEaches[0].currentPlayTimes = 5;
            control.SaveMapValues();
        }
        var path = folder + SaveGameControl.MapFile;
        // Puts the three UTF-8 mark bytes in front of a save the game itself wrote, so the mark is
        // the only thing that could make it unreadable.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);

        using var second = ProgressHost.Start(folder);
        var again = ProgressHost.AddSaveControl();
        second.RunFrame();

        Assert.Equal(5, again.mapData.mapEaches[0].currentPlayTimes);
        // The value alone would not show whether a copy had been set aside on the way, so the
        // folder is searched as well.
        Assert.Empty(Directory.GetFiles(folder, "*" + SetAside.Marker + "*"));
    }

    /// <summary>
    /// Each row holds the file, its content and a text the log line must contain. Several rows are
    /// valid JSON whose values are out of bounds: 1e400 is beyond a float, counts may not be
    /// negative, and types -1 and 4000 match no weapon.
    /// </summary>
    public static TheoryData<string, string, string> Unreadable => new()
    {
        { SaveGameControl.AchievementFile, "not json at all", "" },
        { SaveGameControl.AchievementFile, Achievements("\"exp\": 1e400"), "exp" },
        { SaveGameControl.AchievementFile, Achievements("\"exp\": -3"), "exp" },
        { SaveGameControl.AchievementFile, "{\"achievementInfos\": [], \"levelInfo\": {\"level\": 2, \"exp\": 0}}", "empty" },
        { SaveGameControl.MapFile, "{\"mapEaches\": []}", "empty" },
        { SaveGameControl.MapFile, "{\"mapEaches\": [{\"isPlayable\": true, \"totalPlayToUnlock\": 3, \"currentPlayTimes\": -1}]}", "negative" },
        { SaveGameControl.TrapFile, Traps(-1), "unknown weapon type -1" },
        { SaveGameControl.TrapFile, Traps(4000), "unknown weapon type 4000" },
        { SaveGameControl.TrapFile, "{\"trapInfos\": [{\"name\": \"x\", \"rocketType\": 1, \"viewRewards\": 2e9999}]}", "" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_moved_aside_with_a_log_line_and_written_anew(string file, string content, string why)
    {
        var folder = ProgressHost.NewFolder();
        var path = folder + file;
        File.WriteAllText(path, content);
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();

        // Exactly one copy is expected, found by file name plus marker, and it must hold the
        // refused content unchanged so that a player can still recover it.
        var aside = Assert.Single(Directory.GetFiles(folder, Path.GetFileName(path) + SetAside.Marker + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // Single also fails when the move is logged twice.
        var line = host.Log.Entries.Select(e => e.Message).Single(m => m.Contains("moved to " + aside, StringComparison.Ordinal));
        Assert.Contains(why, line);
        using var fresh = JsonDocument.Parse(File.ReadAllText(path));
        // All three data sets are checked whichever file was bad, so one unreadable file must not
        // disturb the other two.
        Assert.Equal(AchievementContent.StartLevel, control.achievementData.levelInfo.level);
        Assert.True(float.IsFinite(control.achievementData.levelInfo.exp));
        Assert.Equal(MapContent.Create().mapEaches.Count, control.mapData.mapEaches.Count);
        Assert.Equal(TrapContent.Count, control.trapData.trapInfos.Count);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_unreadable_and_kept_aside()
    {
        var folder = ProgressHost.NewFolder();
        var path = folder + SaveGameControl.TrapFile;
        // As many spaces as the cap has bytes, each one byte in UTF-8, so the braces and the
        // property name push the file over it.
        var padding = new string(' ', (int)SaveFilePackage.MaxFileBytes);
        File.WriteAllText(path, "{\"trapInfos\": []" + padding + "}", Encoding.UTF8);
        using var host = ProgressHost.Start(folder);
        var control = ProgressHost.AddSaveControl();
        host.RunFrame();

        Assert.Single(Directory.GetFiles(folder, "TrapDataData.json" + SetAside.Marker + "*"));
        // The padded list is also empty, which is a reason for refusal of its own; the log text
        // shows that the size was what counted.
        Assert.True(host.Log.Contains("over the limit"), "the log says why the file was refused");
        Assert.Equal(TrapContent.Count, control.trapData.trapInfos.Count);
        Assert.True(new FileInfo(path).Length < SaveFilePackage.MaxFileBytes);
    }

    /// <summary>
    /// Everything but the given level field is well formed, so a refusal can only be due to that
    /// field.
    /// </summary>
    private static string Achievements(string levelField) =>
        "{\"achievementInfos\": [{\"name\": \"a\", \"detail\": \"\", \"complete\": false, \"missionCount\": 3, \"currentdone\": 1}], " +
        "\"levelInfo\": {\"level\": 2, " + levelField + "}}";

    /// <summary>
    /// Only the weapon type varies; the other fields hold acceptable values.
    /// </summary>
    private static string Traps(int rocketType) =>
        "{\"trapInfos\": [{\"name\": \"x\", \"rocketType\": " + rocketType + ", \"haveReward\": true, \"viewRewards\": 2, \"currentViews\": 0}]}";
}
