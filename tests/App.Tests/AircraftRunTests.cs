using System.Text.RegularExpressions;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Runs the executable headless in the first city with every aircraft and trap in turn.</summary>
public sealed partial class AircraftRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-aircraft-").FullName;

    [Fact]
    public void Each_aircraft_and_trap_logs_its_analytics_and_lines_and_damages_buildings_without_an_exception()
    {
        // Buildings of the first city in the default 1280 x 720 view, a fresh one for each weapon that breaks what it
        // meets, so the first damage of each building shows in the log under the weapon that did it. Each waits for
        // its weapon to have done its work: the abductor's 12.5 s, the balloon's 7 s, the wheel's 7 s.
        var script = Path.Combine(_folder, "aircraft.txt");
        File.WriteAllText(script, """
            wait 0.5
            weapon PlaneBomb
            tap 640 330
            wait 5
            weapon PlaneShoot
            tap 470 300
            wait 4
            weapon FlyDinasaur
            tap 760 380
            wait 6
            weapon UFO
            tap 560 380
            wait 13
            weapon UFOShoot
            tap 330 400
            wait 6
            weapon Balloon
            tap 900 380
            wait 7.5
            weapon GasTank
            tap 300 480
            wait 3.6
            weapon SpikeWheel
            tap 960 470
            wait 7.5
            quit
            """);
        var log = Path.Combine(_folder, "run.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--data-dir", Path.Combine(_folder, "data")], TimeSpan.FromSeconds(240));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        var lines = File.ReadAllLines(log);
        // The gunship reports itself as the lizard does: both send "FlyDinasaur".
        (string Weapon, string Analytics)[] weapons =
        [
            ("PlaneBomb", "PlaneBomb"), ("PlaneShoot", "FlyDinasaur"), ("FlyDinasaur", "FlyDinasaur"), ("UFO", "ufo"),
            ("UFOShoot", "ufoShoot"), ("Balloon", "baloon"), ("GasTank", "gas"), ("SpikeWheel", "spikeWheel"),
        ];
        var damaging = new HashSet<string> { "PlaneBomb", "PlaneShoot", "FlyDinasaur", "UFOShoot", "GasTank", "SpikeWheel" };
        foreach (var (weapon, analytics) in weapons)
        {
            var part = Segment(lines, weapon);
            Assert.True(part.Any(l => l.EndsWith("LogEvent " + analytics, StringComparison.Ordinal)), $"{weapon}: no analytics event \"{analytics}\"");
            if (damaging.Contains(weapon))
                Assert.True(part.Any(l => l.Contains("Dettachhh", StringComparison.Ordinal) || l.Contains("cahnge mamt", StringComparison.Ordinal)),
                    $"{weapon}: no building was damaged");
        }
        Assert.Contains(Segment(lines, "SpikeWheel"), l => WheelHeading().IsMatch(l));
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>The log from the line that selects <paramref name="weapon"/> to the next selection.</summary>
    private static string[] Segment(string[] lines, string weapon)
    {
        var start = Array.FindIndex(lines, l => l.EndsWith($"weapon: {weapon} selected", StringComparison.Ordinal));
        Assert.True(start >= 0, $"{weapon} was never selected");
        var end = Array.FindIndex(lines, start + 1, l => l.Contains(" selected", StringComparison.Ordinal) && l.Contains("weapon: ", StringComparison.Ordinal));
        return lines[start..(end < 0 ? lines.Length : end)];
    }

    /// <summary>The wheel logs the way it will roll as a vector.</summary>
    [GeneratedRegex(@"\[I\] <-?[\d.]+, -?[\d.]+, -?[\d.]+>$")]
    private static partial Regex WheelHeading();

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
