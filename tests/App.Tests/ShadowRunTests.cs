using Xunit;

namespace Rubble.App.Tests;

/// <summary>Draws the first city in a window with each stored shadow quality and compares what reaches the screen.</summary>
public sealed class ShadowRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-shadows-").FullName;

    [SkippableFact]
    public void Shadows_darken_the_ground_beside_the_buildings_more_at_high_and_not_at_all_when_off()
    {
        var xvfb = Tools.FindOnPath("xvfb-run");
        Skip.If(xvfb is null, "no xvfb-run: install xvfb (.ci/run does) to run the window test");

        var off = Screenshot(xvfb!, "off", 0);
        var low = Screenshot(xvfb!, "low", 1);
        var high = Screenshot(xvfb!, "high", 2);

        var (lowDarker, lowLighter) = Compare(off, low);
        var (highDarker, highLighter) = Compare(off, high);
        var figures = $"darker / lighter than off: low {lowDarker:P1} / {lowLighter:P1}, high {highDarker:P1} / {highLighter:P1}";
        Assert.True(lowDarker > 0.02 && highDarker > lowDarker, figures);
        Assert.True(lowLighter < 0.005 && highLighter < 0.005, figures);
    }

    [SkippableFact]
    public void Charges_on_a_building_and_then_on_the_ground_leave_the_ground_its_colour_until_they_blow()
    {
        var xvfb = Tools.FindOnPath("xvfb-run");
        Skip.If(xvfb is null, "no xvfb-run: install xvfb (.ci/run does) to run the window test");

        // A charge on the stretched ground plane once grew over the whole world and painted it putty-cream.
        var (before, planted) = Screenshots(xvfb!, "charges", 2,
            "weapon BombC4\nwait 0.3\nscreenshot {0}\ntap 830 400\nwait 1.2\ntap 130 470\nwait 0.5\nscreenshot {1}\n");
        var (darker, lighter) = Compare(before, planted!);
        Assert.True(darker < 0.02 && lighter < 0.02, $"darker / lighter once planted: {darker:P1} / {lighter:P1}");
    }

    private PngImage Screenshot(string xvfb, string name, int shadows) => Screenshots(xvfb, name, shadows, "screenshot {0}\n").First;

    /// <summary>Runs <paramref name="steps"/> (with {0} and {1} for two screenshot paths) after the city settles.</summary>
    private (PngImage First, PngImage? Second) Screenshots(string xvfb, string name, int shadows, string steps)
    {
        var data = Path.Combine(_folder, name);
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "demo-platform.json"), Path.Combine(data, "platform.json"), true);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{ \"shadows\": {shadows} }}");
        var png = Path.Combine(_folder, name + ".png");
        var second = Path.Combine(_folder, name + "-2.png");
        var script = Path.Combine(_folder, name + ".txt");
        File.WriteAllText(script, "wait 1.5\n" + string.Format(steps, png, second) + "quit\n");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        var (exit, output) = Tools.Run([xvfb, "-a", "-s", "-screen 0 1920x1080x24", "dotnet", rubble, "--scene", "1", "--script", script,
            "--data-dir", data], TimeSpan.FromSeconds(120));
        Assert.True(exit == 0 && File.Exists(png) && (!steps.Contains("{1}") || File.Exists(second)), $"rubble exited with {exit}:\n{output}");
        return (PngImage.Load(png), File.Exists(second) ? PngImage.Load(second) : null);
    }

    /// <summary>The shares of the city's part of the view at least an eighth darker, and an eighth lighter, than in <paramref name="a"/>.</summary>
    private static (double Darker, double Lighter) Compare(PngImage a, PngImage b)
    {
        int darker = 0, lighter = 0, all = 0;
        // Between the top-right buttons and the weapon bar, where the city stands.
        for (var y = 170; y < 500; y += 2)
            for (var x = 220; x < 1100; x += 2)
            {
                var before = Luma(a.Pixel(x, y));
                var after = Luma(b.Pixel(x, y));
                all++;
                if (after < before * 0.875) darker++;
                else if (after > before * 1.125 + 2) lighter++;
            }
        return (darker / (double)all, lighter / (double)all);
    }

    private static double Luma((byte R, byte G, byte B) c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
