using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// The reference scene shared by the physics benchmark and the renderer: generated buildings on a grid, on a
/// ground plane. Same arguments, same city.
/// </summary>
public sealed class ReferenceCity
{
    private ReferenceCity(SceneObject ground, IReadOnlyList<FracturedObject> buildings)
    {
        Ground = ground;
        Buildings = buildings;
    }

    public SceneObject Ground { get; }
    public IReadOnlyList<FracturedObject> Buildings { get; }
    public int ChunkCount => Buildings.Sum(b => b.Chunks.Count);

    public const int DefaultBuildings = 16;

    /// <summary>Chunks aimed at per building: the default city has at least 16,000.</summary>
    public const int DefaultChunksPerBuilding = 1050;

    /// <summary>Distance between building centres on the grid.</summary>
    public const float Spacing = 30;

    /// <summary>Builds the city in the active scene: <paramref name="buildings"/> of about <paramref name="chunksPerBuilding"/> chunks.</summary>
    public static ReferenceCity Build(int buildings = DefaultBuildings, int chunksPerBuilding = DefaultChunksPerBuilding, int seed = 1)
    {
        var random = new Random(seed);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(buildings));
        var rows = (int)MathF.Ceiling(buildings / (float)columns);
        var extent = MathF.Max(columns, rows) * Spacing + 200;

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(extent, 1, extent);

        var placed = new List<FracturedObject>(buildings);
        for (var i = 0; i < buildings; i++)
        {
            var template = BuildingTemplate.Random(random, chunksPerBuilding);
            var layout = BuildingGenerator.Generate(template, random.Next());
            var column = i % columns;
            var row = i / columns;
            var position = new Vector3((column - (columns - 1) / 2f) * Spacing, 0, (row - (rows - 1) / 2f) * Spacing);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Next(4) * MathF.PI / 2);
            placed.Add(FracturedObject.Create(layout, $"Building {i} ({template.Name})", position, turn));
        }
        return new ReferenceCity(ground, placed);
    }
}
