/*
 * Plays scripts from the start menu in a child process and checks the scene loads in its log and
 * the files it saves. The constructor prepares the data folder, RunScript writes a script, runs
 * rubble.dll on that folder and returns the log lines, and Count tallies them. No scene is passed
 * on the command line, so each script begins at the menu. Saved files are read only after the
 * process has ended.
 */
using System.Text.Json;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>The executable from its start menu, headless: tap to start, map unlocks across runs, and the map editor.</summary>
public sealed class SceneFlowRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-flow-").FullName;
    private string Data => Path.Combine(_folder, "data");

    public SceneFlowRunTests()
    {
        // Probes stay on this machine, and no start-up ad comes between the script and the menu.
        Directory.CreateDirectory(Data);
        // Has to be in place before RunScript starts the game. The copy doesn't overwrite, which
        // is fine because xUnit builds a new instance, and so a new folder, for each test.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "demo-platform.json"), Path.Combine(Data, "platform.json"));
    }

    /// <summary>
    /// The name keeps script and log of one run apart from those of another, while the data folder
    /// is the same for each call within a test. A non-zero exit fails the test here, before the log
    /// is read.
    /// </summary>
    private string[] RunScript(string name, string script)
    {
        var file = Path.Combine(_folder, name + ".txt");
        File.WriteAllText(file, script);
        var log = Path.Combine(_folder, name + ".log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--script", file, "--log", log, "--data-dir", Data],
            TimeSpan.FromSeconds(120));
        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        return File.ReadAllLines(log);
    }

    /// <summary>
    /// Counts lines, not occurrences: a line holding the text twice adds one.
    /// </summary>
    private static int Count(string[] lines, string text) => lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_tap_on_the_menu_loads_Downtown_once()
    {
        // The second tap follows at once on the same spot, so it would show up as a second
        // Downtown load if the menu took both.
        var lines = RunScript("start", "wait 1\ntap 400 560\ntap 400 560\nwait 2\nquit\n");

        Assert.Equal(1, Count(lines, "Scene loaded: MainMenu"));
        Assert.Equal(1, Count(lines, "Scene loaded: Downtown"));
    }

    [Fact]
    public void Playing_the_first_city_twice_unlocks_the_second_in_the_maps_file()
    {
        const string play = "click Maps\nwait 0.3\nclick Map 1\nwait 1.5\nclick BtnHome\nwait 1.5\n";
        // The menu loads once at the start and once after each of the two BtnHome clicks, which
        // makes 3. Downtown loads twice, and Harbour only if the click on Map 2 finds it unlocked.
        var lines = RunScript("unlock", "wait 0.5\n" + play + play + "click Maps\nwait 0.5\nclick Map 2\nwait 1.5\nquit\n");

        Assert.True(SecondMapPlayable());
        Assert.Equal(2, Count(lines, "Scene loaded: Downtown"));
        Assert.Equal(3, Count(lines, "Scene loaded: MainMenu"));
        Assert.Equal(1, Count(lines, "Scene loaded: Harbour"));
    }

    /// <summary>
    /// Also asserts that the first entry counts exactly two plays, so the unlock is tied to the
    /// play count and not just to the flag of the second entry.
    /// </summary>
    private bool SecondMapPlayable()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "MapData.json")));
        var entries = file.RootElement.GetProperty("mapEaches");
        Assert.Equal(2, entries[0].GetProperty("currentPlayTimes").GetInt32());
        return entries[1].GetProperty("isPlayable").GetBoolean();
    }

    [Fact]
    public void A_map_built_in_the_editor_is_saved_with_its_three_buildings_and_plays_breakable()
    {
        // The demo script without its screenshots: name, place three, swap two, save, home, play, bomb.
        var demo = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "editor-demo.txt"))
            .Where(l => !l.StartsWith("screenshot", StringComparison.Ordinal));
        var lines = RunScript("editor", string.Join('\n', demo) + "\n");

        var map = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "Map Editor", "Demo town.txt"))).RootElement;
        var placed = map.GetProperty("buildingPositions").EnumerateArray()
            .Select(b => (b.GetProperty("positionId").GetInt32(), b.GetProperty("buildingId").GetInt32())).ToArray();
        // Pairs of position and building, compared in the order they are stored: the same three
        // pairs in another order would fail.
        Assert.Equal([(1, 5), (2, 6), (0, 2)], placed);
        Assert.Equal(1, Count(lines, "Scene loaded: EditorGameplay"));
        Assert.True(Count(lines, "cahnge mamt") > 0, "the bombs damaged nothing:\n" + string.Join('\n', lines.TakeLast(30)));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
