using System.Collections.Concurrent;
using Rubble.Engine.Fracture;

namespace Rubble.Game.Content.City;

/// <summary>
/// The buildings of a city worked out once per run, fracturing included: the same grid and seed always give the
/// same city, so the start menu and the city share one plan, and a loading screen can work it out on other
/// threads before the scene is built.
/// </summary>
public static class CityPlans
{
    private static readonly ConcurrentDictionary<(CityLayout Layout, int Seed), Lazy<IReadOnlyList<BuildingLot>>> Plans = new();

    public static IReadOnlyList<BuildingLot> For(CityLayout layout, int seed) =>
        Plans.GetOrAdd((layout, seed), key => new Lazy<IReadOnlyList<BuildingLot>>(() => Plan(key.Layout, key.Seed))).Value;

    /// <summary>Works the plan out on the thread pool; <see cref="For"/> then finds it ready (or waits for it).</summary>
    public static Task PrepareAsync(CityLayout layout, int seed) => Task.Run(() => For(layout, seed));

    private static IReadOnlyList<BuildingLot> Plan(CityLayout layout, int seed)
    {
        var random = new Random(seed);
        var picks = new List<(string Name, BuildingTemplate Template, int Seed, int Style, float Yaw, System.Numerics.Vector3 Position, bool BurnsOnly)>();
        var index = 0;
        foreach (var (column, row) in layout.BuildingLots())
        {
            var template = BuildingShapes.ForLot(random, layout.BlockSize, layout.Centrality(column, row));
            var style = random.Next(FacadeStyles.Count);
            var yaw = random.Next(4) * 90f + CityFrame.YawDegrees;
            // Every fourth building only burns; the others also darken as they are hit.
            var burnsOnly = index % 4 == 3;
            var position = layout.BlockCentre(column, row) with { Y = 0.25f };
            picks.Add(($"Building {index} ({template.Name})", template, random.Next(), style, yaw, position, burnsOnly));
            index++;
        }
        var layouts = new FractureLayout[picks.Count];
        Parallel.For(0, picks.Count, i => layouts[i] = BuildingGenerator.Generate(picks[i].Template, picks[i].Seed));
        return [.. picks.Select((p, i) => new BuildingLot(p.Name, p.Template, layouts[i], p.Style, p.Yaw, p.Position, p.BurnsOnly))];
    }
}
