/*
 * Runs rubble.dll as a child process to follow a strike from tap to result. The headless tests
 * read the log, one for the order of events and one for equal outcomes of two runs, while the
 * window test compares screenshots taken before and after. Each test writes its own script into
 * the temporary folder and requires exit code 0 before it looks at anything else.
 */
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Runs the executable in the first city: a plain bomb headless (reading the log), a nuclear bomb in a window.</summary>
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

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--stats", "--data-dir", Path.Combine(_folder, "data")], TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Matches(@"frames=\d+ frame_p50_ms=[\d.]+ frame_p99_ms=[\d.]+", output);
        var lines = File.ReadAllLines(log);
        foreach (var expected in new[] { "hiewww ", "cahnge mamt", "chunk baby: ", "Dettachhh" })
            Assert.True(lines.Any(l => l.Contains(expected, StringComparison.Ordinal)), $"no \"{expected}\" in the log:\n{string.Join('\n', lines.Take(40))}");
        // Both texts were found in the loop above, so neither index is -1 and the comparison
        // really shows the tap logged before the damage.
        Assert.True(Array.FindIndex(lines, l => l.Contains("hiewww ")) < Array.FindIndex(lines, l => l.Contains("cahnge mamt")));
    }

    [Fact]
    public void Two_headless_runs_of_one_nuclear_strike_end_with_the_same_city()
    {
        var script = Path.Combine(_folder, "nuclear.txt");
        File.WriteAllText(script, "wait 0.5\nweapon Nuclear\ntap 600 330\nwait 4\nquit\n");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        // Both runs share the script but get a log and a data folder of their own, so nothing
        // saved by the first can influence the second. The result starts at the marker, which
        // drops the time stamp at the head of the line.
        string Outcome(string name)
        {
            var log = Path.Combine(_folder, name + ".log");
            var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
                "--data-dir", Path.Combine(_folder, name)], TimeSpan.FromSeconds(120));
            Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
            var line = File.ReadAllLines(log).LastOrDefault(l => l.Contains("Run outcome: ", StringComparison.Ordinal));
            Assert.True(line is not null, $"no outcome line in the log:\n{output}");
            return line[line.IndexOf("Run outcome: ", StringComparison.Ordinal)..];
        }

        var first = Outcome("first");
        var second = Outcome("second");

        // Requires three digits or more, so at least 100 chunks. Without it two runs that freed
        // nothing would count as equal.
        Assert.Matches(@"Run outcome: [1-9]\d{2,} chunks freed", first);
        Assert.Equal(first, second);
    }

    [SkippableFact]
    public void In_a_window_the_city_is_drawn_and_a_nuclear_strike_visibly_changes_it()
    {
        var xvfb = Tools.FindOnPath("xvfb-run");
        // A real display is only the fallback: when xvfb-run is found it is used even if DISPLAY
        // is set.
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Skip.If(xvfb is null && !display, "no display and no xvfb-run: install xvfb (.ci/run does) to run the window test");

        var before = Path.Combine(_folder, "before.png");
        var after = Path.Combine(_folder, "after.png");
        var script = Path.Combine(_folder, "strike.txt");
        File.WriteAllText(script, $"wait 1\nscreenshot {before}\nweapon Nuclear\ntap 600 330\nwait 3\nscreenshot {after}\nquit\n");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        string[] app = ["dotnet", rubble, "--scene", "1", "--script", script, "--data-dir", Path.Combine(_folder, "data")];
        // The -a switch lets xvfb-run pick a free display number, so runs side by side don't
        // collide. The virtual screen is larger than the 1280 x 720 window.
        string[] command = xvfb is not null ? [xvfb, "-a", "-s", "-screen 0 1920x1080x24", .. app] : app;

        var (exit, output) = Tools.Run(command, TimeSpan.FromSeconds(150));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.True(File.Exists(before) && File.Exists(after), $"screenshots missing:\n{output}");
        var a = PngImage.Load(before);
        var b = PngImage.Load(after);
        // Rules out an empty or plain picture first, as a change between two images alone would
        // not prove that the city was drawn.
        Assert.True(a.DistinctColours() > 1000, $"the city looks blank: {a.DistinctColours()} colours");
        var changed = 0;
        // Looks at every fourth pixel both ways, which for 1280 x 720 makes 320 x 180 = 57,600
        // samples. Both pictures are read at the same points, so they need the same size.
        for (var y = 0; y < a.Height; y += 4)
            for (var x = 0; x < a.Width; x += 4)
            {
                var (p, q) = (a.Pixel(x, y), b.Pixel(x, y));
                // Adds up the differences of the three channels: 20 in each gives 60 and doesn't
                // count yet, 61 does. This keeps slight shifts in shade out of the tally.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
            }
        var share = changed / (double)(a.Width / 4 * (a.Height / 4));
        // Of 57,600 samples more than 1,728 must have changed.
        Assert.True(share > 0.03, $"only {share:P1} of the picture changed after the nuclear strike");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
