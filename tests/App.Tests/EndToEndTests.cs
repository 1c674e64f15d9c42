/*
 * Launches the showroom scene in a real window, drives it with a script that clicks, drags and
 * takes a screenshot, then checks both the --stats output and the picture. The script file is
 * written first, and the image is examined only after the exit code and the file's existence are
 * confirmed, so a failed start shows the process output.
 */
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Starts the real executable in a window (under xvfb-run when there is no display) and looks at its screenshot.</summary>
public sealed class EndToEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-e2e-").FullName;

    [SkippableFact]
    public void The_showroom_runs_a_script_and_its_screenshot_shows_a_lit_scene()
    {
        var xvfb = Tools.FindOnPath("xvfb-run");
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Skip.If(xvfb is null && !display, "no display and no xvfb-run: install xvfb (.ci/run does) to run the end-to-end test");

        var shot = Path.Combine(_folder, "shots", "showroom.png");
        var script = Path.Combine(_folder, "demo.txt");
        File.WriteAllText(script, $"wait 1\nclick BoomButton\ndrag 700 210 250 210\nwait 0.3\nscreenshot {shot}\nquit\n");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        string[] app = ["dotnet", rubble, "--scene", "showroom", "--script", script, "--data-dir", Path.Combine(_folder, "data"), "--stats"];
        // xvfb-run is used whenever it is installed, even if a display exists; the plain command
        // is the fallback.
        string[] command = xvfb is not null ? [xvfb, "-a", "-s", "-screen 0 1920x1080x24", .. app] : app;

        var (exit, output) = Tools.Run(command, TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Matches(@"frames=\d+ frame_p50_ms=[\d.]+ frame_p99_ms=[\d.]+", output);
        // The frame's split: this scene draws a world and a canvas, so both shares are there.
        var split = System.Text.RegularExpressions.Regex.Match(output,
            @"split: drawing_mean_ms=([\d.]+) physics_mean_ms=([\d.]+) ui_mean_ms=([\d.]+) rest_mean_ms=([\d.]+)");
        Assert.True(split.Success, $"no split line in the --stats output:\n{output}");
        // Groups count from 1 in the order of the pattern, so 1 is drawing and 3 is UI. Physics
        // and the rest may be zero and are not checked.
        double Share(int group) => double.Parse(split.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Share(1) > 0 && Share(3) > 0, $"drawing and UI both take time: {split.Value}");
        Assert.DoesNotContain("no active button named", output);
        Assert.True(File.Exists(shot), $"no screenshot at {shot}:\n{output}");
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = image.DistinctColours();
        Assert.True(colours > 500, $"the screenshot looks blank: {colours} colours");
        // This pixel is in the middle column, five rows from the top edge. Blue must both exceed
        // red and pass 150, so a grey or nearly black top fails.
        var sky = image.Pixel(640, 5);
        Assert.True(sky.B > sky.R && sky.B > 150, $"the day sky at the top should be blue, got {sky}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
