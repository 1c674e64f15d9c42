namespace Rubble.Engine.Fracture;

/// <summary>
/// The shape of a building to pre-fracture: stacked sections of storeys, a storey height and the typical
/// horizontal chunk size. <see cref="BuildingGenerator"/> turns it into chunks.
/// </summary>
public sealed record BuildingTemplate(string Name, float FloorHeight, float ChunkSize, IReadOnlyList<BuildingSection> Sections)
{
    public int Floors => Sections.Sum(s => s.Floors);
    public float Height => Floors * FloorHeight;

    /// <summary>Rough number of chunks the generator makes for this template.</summary>
    public int EstimatedChunks => (int)(Sections.Sum(s => s.Floors * s.Area) / (ChunkSize * ChunkSize) * MergeFactor);

    /// <summary>The same template with its chunk size chosen to give about <paramref name="targetChunks"/> chunks.</summary>
    public BuildingTemplate WithChunkCount(int targetChunks)
    {
        var cellArea = Sections.Sum(s => s.Floors * s.Area) * MergeFactor / Math.Max(1, targetChunks);
        return this with { ChunkSize = MathF.Sqrt(cellArea) };
    }

    /// <summary>Chunks per grid cell after the generator merges neighbouring cells.</summary>
    internal const float MergeFactor = 0.69f;

    /// <summary>
    /// A varied building of about <paramref name="targetChunks"/> chunks: a plain block, a block with setbacks,
    /// a podium with a tower, an L-shaped block or twin towers.
    /// </summary>
    public static BuildingTemplate Random(Random random, int targetChunks)
    {
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var floorHeight = Range(2.3f, 3.0f);
        var width = Range(10, 16);
        var depth = Range(10, 16);
        var floors = (int)Range(12, 22);
        var kind = random.Next(5);
        var sections = new List<BuildingSection>();
        var plan = FootprintRect.Centered(width, depth);
        string name;
        switch (kind)
        {
            case 0:
                name = "block";
                sections.Add(new BuildingSection(floors, [plan]));
                break;
            case 1:
            {
                name = "setback";
                var steps = 2 + random.Next(2);
                var per = Math.Max(3, floors / steps);
                for (var i = 0; i < steps; i++)
                    sections.Add(new BuildingSection(per, [plan.Inset(i * Range(1.4f, 2.4f))]));
                break;
            }
            case 2:
            {
                name = "tower";
                var podium = 3 + random.Next(3);
                sections.Add(new BuildingSection(podium, [plan]));
                var tower = FootprintRect.Centered(width * Range(0.45f, 0.6f), depth * Range(0.45f, 0.6f),
                    Range(-1, 1), Range(-1, 1));
                sections.Add(new BuildingSection(floors + 4, [tower]));
                break;
            }
            case 3:
            {
                name = "l-block";
                var wing = new FootprintRect(plan.MinX, plan.MinZ, plan.MinX + width * 0.45f, plan.MaxZ);
                var arm = new FootprintRect(plan.MinX + width * 0.45f, plan.MinZ, plan.MaxX, plan.MinZ + depth * 0.45f);
                sections.Add(new BuildingSection(floors / 2, [wing, arm]));
                sections.Add(new BuildingSection(floors - floors / 2, [wing]));
                break;
            }
            default:
            {
                name = "twin-towers";
                var podium = 2 + random.Next(3);
                sections.Add(new BuildingSection(podium, [plan]));
                var towerW = width * 0.36f;
                var left = FootprintRect.Centered(towerW, depth * 0.6f, -width / 2 + towerW / 2 + 0.5f);
                var right = FootprintRect.Centered(towerW, depth * 0.6f, width / 2 - towerW / 2 - 0.5f);
                sections.Add(new BuildingSection(floors + 2, [left, right]));
                break;
            }
        }
        return new BuildingTemplate(name, floorHeight, 1.6f, sections).WithChunkCount(targetChunks);
    }
}
