/*
 * Drives one scripted headless run through seven weapons and judges it only by its exit code and
 * log. The script is written to a temporary folder, rubble.dll plays it as a child process, and
 * the log is then searched for text that must and must not appear. CountOf supplies the one check
 * that depends on how often a text occurs.
 */
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Runs the executable headless in the first city with every weapon of the rocket launchers and bombs in turn.</summary>
public sealed class RocketArsenalRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-rockets-").FullName;

    [Fact]
    public void Each_rocket_category_weapon_logs_its_lines_and_damages_buildings_without_an_exception()
    {
        // Buildings of the first city in the default 1280 x 720 view; the charges go on one building and are set off
        // with the detonate button.
        var script = Path.Combine(_folder, "rockets.txt");
        // The raw string drops the indentation of its closing quotes, so each command starts at
        // the beginning of its line. The waits leave each weapon time to finish before the next,
        // and the three BombC4 taps must come before the click that sets them off.
        File.WriteAllText(script, """
            wait 0.5
            weapon Rocket
            tap 470 300
            wait 3
            weapon ManyRocket
            tap 700 290
            wait 3.5
            weapon BombC4
            tap 830 400
            wait 1.2
            tap 860 410
            wait 1.2
            tap 800 420
            wait 0.5
            click BtnC4Bomb
            wait 2
            weapon Bombi
            tap 360 390
            wait 5
            weapon Firework
            tap 640 380
            wait 3
            weapon Bus
            tap 940 380
            wait 7
            weapon Helicopter
            tap 300 490
            wait 7
            quit
            """);
        var log = Path.Combine(_folder, "run.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--data-dir", Path.Combine(_folder, "data")], TimeSpan.FromSeconds(180));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        var text = File.ReadAllText(log);
        // Copied letter for letter from what the game logs, odd spellings included; tidying one up
        // here would break the match.
        string[] expected =
        [
            "rocket: ", "SpawnRocket", "SpawnManyRocket", "mapNameMissileExplosion", "SpawnC4", "bombi",
            "fireworkcontroller positon", "SpawnBus", "SpawnHelicopter", "cahnge mamt", "Dettachhh",
        ];
        foreach (var line in expected)
            Assert.True(text.Contains(line, StringComparison.Ordinal), $"no \"{line}\" in the log");
        // One explosion from Rocket and three from ManyRocket make four; other weapons may add
        // more, hence "at least".
        Assert.True(CountOf(text, "mapNameMissileExplosion") >= 4, "the rocket and the three of the salvo should each blow up");
        Assert.False(text.Contains("Exception", StringComparison.Ordinal), "an exception was logged");
        Assert.False(text.Contains("no active button", StringComparison.Ordinal), "the detonate button was not there to click");
    }

    /// <summary>
    /// Counts matches that don't overlap, by resuming the search behind the last one: "aa" in
    /// "aaaa" is found at 0 and 2, giving 2. The part must not be empty, or the search would never
    /// advance.
    /// </summary>
    private static int CountOf(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
