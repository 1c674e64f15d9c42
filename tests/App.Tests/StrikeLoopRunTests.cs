using System.Diagnostics;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Runs the executable headless in the first city: select the plain bomb, tap a building, read the log.</summary>
public sealed class StrikeLoopRunTests : IDisposable
{
    // A mid-rise building of the first city, in the default 1280 x 720 window.
    private const string BuildingTap = "tap 570 445";

    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-strike-").FullName;

    [Fact]
    public void A_plain_bomb_tap_on_a_building_logs_the_tap_the_damage_and_the_loose_chunk_pass()
    {
        var script = Path.Combine(_folder, "bomb.txt");
        File.WriteAllText(script, $"wait 0.5\nweapon Bomb\n{BuildingTap}\nwait 7\nquit\n");
        var log = Path.Combine(_folder, "run.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--stats", "--data-dir", Path.Combine(_folder, "data")], TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Matches(@"frames=\d+ frame_p50_ms=[\d.]+ frame_p99_ms=[\d.]+", output);
        var lines = File.ReadAllLines(log);
        foreach (var expected in new[] { "hiewww ", "cahnge mamt", "chunk baby: ", "Dettachhh" })
            Assert.True(lines.Any(l => l.Contains(expected, StringComparison.Ordinal)), $"no \"{expected}\" in the log:\n{string.Join('\n', lines.Take(40))}");
        Assert.True(Array.FindIndex(lines, l => l.Contains("hiewww ")) < Array.FindIndex(lines, l => l.Contains("cahnge mamt")));
    }

    private static (int Exit, string Output) Run(string[] command, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command[1..]) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
