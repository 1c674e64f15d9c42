/*
 * Plays one script in the first city and checks that its effects were stored on disk. The data
 * folder is set up first, then rubble.dll runs as a child process, and only after it has quit are
 * the log, prefs.json and AchievementData.json read.
 */
using System.Text.Json;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Runs the executable headless in the first city: the music switch and a nuclear strike, then a plain quit.</summary>
public sealed class SettingsRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-settings-").FullName;

    [Fact]
    public void The_music_switch_is_logged_and_stored_and_strike_counts_survive_a_quit_without_the_panel()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "demo-platform.json"), Path.Combine(data, "platform.json"), true);
        var script = Path.Combine(_folder, "settings.txt");
        // The second click on BtnSettings closes the panel again before the strike. Nothing but a
        // wait lies between the strike and quit, so the counts have to be saved without any
        // further click.
        File.WriteAllText(script, "wait 0.5\nclick BtnSettings\nwait 0.3\nclick BtnMusic\nclick BtnSettings\nwait 0.3\n"
            + "weapon Nuclear\ntap 640 420\nwait 1\nquit\n");
        var log = Path.Combine(_folder, "run.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--data-dir", data], TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Contains("Music: Off", File.ReadAllText(log));
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(0, prefs.RootElement.GetProperty("music").GetInt32());
        using var achievements = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "AchievementData.json")));
        var counts = achievements.RootElement.GetProperty("achievementInfos").EnumerateArray()
            .Select(a => a.GetProperty("currentdone").GetInt32()).ToArray();
        // One nuclear strike must raise two entries, the first and the fourth, to 1 each. They are
        // found by their place in the array, so reordering the stored achievements would break
        // this.
        Assert.True(counts[3] == 1 && counts[0] == 1, $"counts after one nuclear strike: {string.Join(", ", counts)}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
