/*
 * Drives the built program as a separate headless process from a written script, then judges the
 * run by its exit code and by the two files it leaves behind, the log and the analytics records.
 * Everything is kept in a temporary folder that Dispose removes.
 */
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Runs the executable headless: a weapon picked from its category panel by name strikes once per cooldown.</summary>
public sealed class WeaponPanelRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-panels-").FullName;

    [Fact]
    public void A_bomb_picked_from_the_rocket_panel_strikes_then_refuses_a_tap_within_its_cooldown_then_strikes_again()
    {
        // The taps fall 0.3 s and then 1.8 s after the first, so the test holds only while the
        // bomb's cooldown lies between those two times.
        var script = Path.Combine(_folder, "panels.txt");
        File.WriteAllText(script, """
            wait 0.8
            click ChooseRocketHolder
            wait 0.3
            click BtnBomb
            wait 0.3
            tap 640 360
            wait 0.3
            tap 640 360
            wait 1.5
            tap 640 360
            wait 0.5
            quit
            """);
        var log = Path.Combine(_folder, "run.log");
        var data = Path.Combine(_folder, "data");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--data-dir", data], TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        var lines = File.ReadAllLines(log).Select(l => l.Trim()).ToList();
        Assert.Contains(lines, l => l.EndsWith("[I] 25", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("[I] trap ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("no active button", StringComparison.Ordinal));
        // Strikes are counted from the analytics records in the data folder: three taps must leave
        // exactly two ClickBomb lines.
        var strikes = File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Count(l => l.Contains("\"name\":\"ClickBomb\"", StringComparison.Ordinal));
        Assert.True(strikes == 2, $"{strikes} bomb strikes, expected the first tap and the one after the cooldown");
    }

    public void Dispose()
    {
        // A folder that can't be deleted because of an IOException is left behind rather than
        // failing the test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
