using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// The smoke test of the arsenal: the demo scripts of the weapons, each run headless in the first city as a player
/// would run it by hand (screenshots are skipped without a window), must end cleanly, and every weapon a script
/// fires must report itself as its catalogue row says.
/// </summary>
public sealed class DemoScriptRunTests : IDisposable
{
    /// <summary>
    /// The two weapons whose rows report nothing (no analytics, no spawner line): what each logs of its own accord
    /// instead, the mermaid its target and the sun ray the light shake it sends every frame a finger is down.
    /// </summary>
    private static readonly Dictionary<RocketType, string> Unreported = new()
    {
        [RocketType.Mermaid] = "postouch: ",
        [RocketType.Sunray] = "Vibration: light",
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-demo-").FullName;

    public static TheoryData<string, bool> Scripts => new()
    {
        { "arsenal", true },
        { "monsters", false },
        { "disasters", false },
        { "aircraft", false },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Demo_script_runs_headless_to_the_end_and_every_weapon_it_fires_reports_itself(string name, bool wholeCatalogue)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "demo-platform.json"), Path.Combine(data, "platform.json"));
        var script = Path.Combine(AppContext.BaseDirectory, "demo", name + ".txt");
        var log = Path.Combine(_folder, "run.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--log", log,
            "--data-dir", data], TimeSpan.FromSeconds(240));

        Assert.True(exit == 0, $"{name}: rubble exited with {exit}:\n{Tail(output)}");
        var lines = File.ReadAllLines(log);
        var faults = lines.Where(l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains(" [E] ", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, $"{name}: faults in the log:\n{string.Join('\n', faults.Take(10))}");

        var fired = Selections(lines);
        if (wholeCatalogue)
        {
            var missing = WeaponCatalogue.All.Where(r => r.Type != RocketType.none).Select(r => r.Type).Except(fired.Keys).ToArray();
            Assert.True(missing.Length == 0, $"{name}: never selected {string.Join(", ", missing)}");
        }
        Assert.NotEmpty(fired);
        var silent = fired.Where(f => !f.Value.Any(l => Reports(l, WeaponCatalogue.For(f.Key)!))).Select(f => f.Key).ToArray();
        Assert.True(silent.Length == 0, $"{name}: no report from {string.Join(", ", silent)}");
    }

    /// <summary>The lines logged while each weapon was the selected one, from its selection to the next.</summary>
    private static Dictionary<RocketType, List<string>> Selections(string[] lines)
    {
        var segments = new Dictionary<RocketType, List<string>>();
        List<string>? current = null;
        foreach (var line in lines)
        {
            var at = line.IndexOf("weapon: ", StringComparison.Ordinal);
            if (at >= 0 && line.EndsWith(" selected", StringComparison.Ordinal)
                && Enum.TryParse<RocketType>(line[(at + 8)..^9], out var weapon))
            {
                if (!segments.TryGetValue(weapon, out current)) segments[weapon] = current = [];
                continue;
            }
            current?.Add(line);
        }
        return segments;
    }

    /// <summary>Whether a log line is the report the weapon's row names: its analytics event or its spawner's line.</summary>
    private static bool Reports(string line, WeaponDef row)
    {
        if ((row.Analytics ?? row.Spawn?.Analytics) is { } key)
            return line.EndsWith("LogEvent " + key, StringComparison.Ordinal);
        if (row.Spawn?.LogLine is { } spawned)
            return line.Contains("] " + spawned, StringComparison.Ordinal);
        return Unreported.TryGetValue(row.Type, out var own)
            ? line.Contains(own, StringComparison.Ordinal)
            : throw new InvalidOperationException($"{row.Type} reports nothing in the catalogue and has no line of its own here");
    }

    private static string Tail(string output) => output.Length <= 4000 ? output : output[^4000..];

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
