using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Core;

namespace Rubble.Game.Content.City;

/// <summary>
/// The city grounds (<see cref="ResourceNames.Ground"/>): grass, the street grid with lane markings, pavements,
/// parks with trees, street lamps, and for the harbour the water and its piers. One solid slab carries it all.
/// </summary>
public static class GroundTemplates
{
    private const float DashLength = 3f;
    private const float DashGap = 4f;
    /// <summary>The ground span over which the grass material's own texture scale is meant.</summary>
    private const float GrassTileSpan = 700f;

    /// <summary>Grass beyond the grid on every side: room for monsters walking in and out and for the far view.</summary>
    public const float GroundMargin = 1600f;

    /// <summary>The side of the square of ground around the grid's middle.</summary>
    public static float Span(CityLayout layout) =>
        MathF.Max(MathF.Max(layout.Width, layout.Depth) + GroundMargin, 2 * CityView.GroundReach(layout));

    public static SceneObject Create(int groundId)
    {
        var layout = CityLayouts.For(groundId);
        var m = new CityMaterials(layout.Look);
        var root = SceneObject.CreateTemplate(ResourceNames.Ground(groundId));
        var t = root.Transform;
        var centre = layout.Centre;

        // The ground runs on past where the farthest view's fog turns opaque, so no edge of the world shows.
        var span = Span(layout);
        m.Grass.TextureScale *= span / GrassTileSpan;
        CityParts.Slab(t, "Ground", m.Grass, centre, span, span, 2f, 0f, solid: true);
        CityParts.Slab(t, "Streets", m.Asphalt, centre, layout.Width, layout.Depth, 0.1f, 0.03f);
        AddMarkings(t, layout, m);
        foreach (var (column, row) in layout.Blocks())
        {
            var c = layout.BlockCentre(column, row);
            if (layout.IsPark(column, row)) AddPark(t, layout, m, c, column * 31 + row);
            else AddPavement(t, layout, m, c);
        }
        if (layout.Look.Waterfront) AddHarbour(t, layout, m);
        AddOutskirts(t, layout, m, groundId);
        return root;
    }

    private static void AddMarkings(Transform t, CityLayout layout, CityMaterials m)
    {
        // Dashes along the roads between rows, then along the roads between columns; the frame's axes are the
        // world's x and z, so a dash keeps its width along x and its depth along z.
        for (var k = 0; k <= layout.Rows; k++)
        {
            var away = k * layout.Pitch + layout.RoadWidth / 2;
            for (var column = 0; column < layout.Columns; column++)
            {
                var from = layout.RoadWidth + column * layout.Pitch;
                for (var a = from + 1.5f; a + DashLength <= from + layout.BlockSize - 1.5f; a += DashLength + DashGap)
                    CityParts.Slab(t, "Dash", m.Marking, layout.At(a + DashLength / 2, away), DashLength, 0.35f, 0.05f, 0.06f);
            }
        }
        for (var k = 0; k <= layout.Columns; k++)
        {
            var across = k * layout.Pitch + layout.RoadWidth / 2;
            for (var row = 0; row < layout.Rows; row++)
            {
                var from = layout.RoadWidth + row * layout.Pitch;
                for (var a = from + 1.5f; a + DashLength <= from + layout.BlockSize - 1.5f; a += DashLength + DashGap)
                    CityParts.Slab(t, "Dash", m.Marking, layout.At(across, a + DashLength / 2), 0.35f, DashLength, 0.05f, 0.06f);
            }
        }
    }

    private static void AddPavement(Transform t, CityLayout layout, CityMaterials m, Vector3 c)
    {
        var size = layout.BlockSize;
        CityParts.Slab(t, "Kerb", m.Kerb, c, size, size, 0.25f, 0.2f);
        CityParts.Slab(t, "Pavement", m.Pavement, c, size - 0.5f, size - 0.5f, 0.1f, 0.25f);
        var corner = size / 2 - 1f;
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            CityParts.StreetLamp(t, c + new Vector3(sx * corner, 0.25f, sz * corner), m.Pole, m.Lamp);
    }

    private static void AddPark(Transform t, CityLayout layout, CityMaterials m, Vector3 c, int seed)
    {
        var size = layout.BlockSize;
        var random = new Random(seed);
        CityParts.Slab(t, "Kerb", m.Kerb, c, size, size, 0.25f, 0.2f);
        CityParts.Slab(t, "Lawn", m.Park, c, size - 0.5f, size - 0.5f, 0.1f, 0.26f);
        CityParts.Slab(t, "Path", m.Path, c, size - 0.5f, 2.2f, 0.1f, 0.28f);
        CityParts.Slab(t, "Path", m.Path, c, 2.2f, size - 0.5f, 0.1f, 0.28f);
        CityParts.Piece(t, "Fountain", Rubble.Engine.Rendering.PrimitiveType.Cylinder, m.Kerb, c + new Vector3(0, 0.5f, 0), new Vector3(4.5f, 0.5f, 4.5f));
        CityParts.Piece(t, "Fountain water", Rubble.Engine.Rendering.PrimitiveType.Cylinder, m.Water, c + new Vector3(0, 0.78f, 0), new Vector3(3.8f, 0.1f, 3.8f));
        for (var i = 0; i < 10; i++)
        {
            var angle = i / 10f * MathF.Tau + (float)random.NextDouble() * 0.3f;
            var radius = size * (0.3f + 0.12f * (float)random.NextDouble());
            var at = c + CityFrame.Across * (MathF.Cos(angle) * radius) - CityFrame.Away * (MathF.Sin(angle) * radius)
                + new Vector3(0, 0.26f, 0);
            // Keep the paths clear.
            if (MathF.Abs(at.X - c.X) < 1.8f || MathF.Abs(at.Z - c.Z) < 1.8f) continue;
            CityParts.Tree(t, at, 1.4f + (float)random.NextDouble() * 0.8f, m.Trunk, i % 3 == 0 ? m.LeavesLight : m.Leaves);
        }
    }

    private static void AddHarbour(Transform t, CityLayout layout, CityMaterials m)
    {
        // The water lies behind the city, beyond its last row, and reaches as far as the ground does.
        var shore = layout.Depth + 6f;
        var span = Span(layout);
        CityParts.Slab(t, "Quay", m.Kerb, layout.At(layout.Width / 2, layout.Depth + 3f), span, 6f, 0.6f, 0.3f);
        CityParts.Slab(t, "Water", m.Water, layout.At(layout.Width / 2, shore + span / 4), span, span / 2, 0.2f, 0.1f);
        for (var i = 0; i < 5; i++)
        {
            var across = 20 + i * (layout.Width - 40) / 4f;
            CityParts.Slab(t, "Pier", m.Pier, layout.At(across, shore + 14f), 5f, 28f, 0.5f, 0.45f);
        }
    }

    private static void AddOutskirts(Transform t, CityLayout layout, CityMaterials m, int seed)
    {
        var random = new Random(1000 + seed);
        var halfW = layout.Width / 2 + 6;
        var halfD = layout.Depth / 2 + 6;
        for (var i = 0; i < 70; i++)
        {
            var side = random.Next(layout.Look.Waterfront ? 3 : 4);
            var along = (float)random.NextDouble() * 2 - 1;
            var away = 2 + (float)random.NextDouble() * 40;
            // Left, right, in front and (not on the waterfront) behind the city.
            var at = side switch
            {
                0 => CityFrame.At(-halfW - away, 0, -along * halfD),
                1 => CityFrame.At(halfW + away, 0, -along * halfD),
                2 => CityFrame.At(along * halfW, 0, -halfD - away),
                _ => CityFrame.At(along * halfW, 0, halfD + away),
            };
            CityParts.Tree(t, at, 1.6f + (float)random.NextDouble() * 1.4f, m.Trunk, i % 4 == 0 ? m.LeavesLight : m.Leaves);
        }
    }
}
