using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.App.Showroom;

/// <summary>Procedural textures of the showroom: facades with windows, grass and asphalt with markings.</summary>
internal static class ShowroomTextures
{
    /// <summary>Bays (4 m wide) and floors one facade texture covers before it repeats.</summary>
    public const int TileBays = 4;
    public const int TileFloors = 4;
    private const int CellWidth = 32;
    private const int CellHeight = 24;

    /// <summary>A facade material: windows by day and, at night, a random scatter of lit ones.</summary>
    public static Material Facade(string name, Color wall, Color glass, int seed, float floorHeight = 3f)
    {
        var day = new ProceduralTexture(name, CellWidth * TileBays, CellHeight * TileFloors, (x, y) => FacadePixel(x, y, wall, glass, seed));
        var night = new ProceduralTexture(name + " lit", CellWidth * TileBays, CellHeight * TileFloors, (x, y) => LitPixel(x, y, seed));
        return new Material(name, Color.White)
        {
            Texture = day,
            EmissionMap = night,
            TextureScale = new System.Numerics.Vector2(1f / (4f * TileBays), 1f / (floorHeight * TileFloors)),
        };
    }

    private static bool InWindow(int cx, int cy) => cx >= 6 && cx < 26 && cy >= 5 && cy < 18 && cx != 16;

    private static Color FacadePixel(int x, int y, Color wall, Color glass, int seed)
    {
        var (cx, cy) = (x % CellWidth, y % CellHeight);
        if (InWindow(cx, cy))
        {
            var shade = 0.85f + 0.3f * (cy - 5) / 13f;
            var tint = 0.92f + 0.16f * ProceduralTexture.Hash(x / CellWidth, y / CellHeight, seed + 7);
            return glass * (shade * tint);
        }
        if (cx == 16 && cy >= 5 && cy < 18) return wall * 0.8f;
        if (cy == 18 && cx >= 5 && cx < 27) return wall * 0.7f;
        return wall * (0.94f + 0.08f * ProceduralTexture.Hash(x, y, seed));
    }

    private static Color LitPixel(int x, int y, int seed)
    {
        var (cx, cy) = (x % CellWidth, y % CellHeight);
        if (!InWindow(cx, cy)) return Color.Black;
        var roll = ProceduralTexture.Hash(x / CellWidth, y / CellHeight, seed + 31);
        if (roll > 0.45f) return Color.Black;
        var warm = roll < 0.1f ? new Color(0.7f, 0.8f, 1f) : new Color(1f, 0.78f, 0.42f);
        return warm * (0.75f + roll);
    }

    public static ProceduralTexture Grass() => ProceduralTexture.Noise("grass", 64, new Color(0.42f, 0.6f, 0.34f), 0.08f, 3);

    /// <summary>Asphalt with a dashed centre line along V; tiles every 8 m along the road.</summary>
    public static ProceduralTexture Road() => new("road", 32, 64, (x, y) =>
    {
        var dash = x >= 15 && x <= 16 && (y / 8) % 2 == 0;
        var edge = x == 1 || x == 30;
        if (dash || edge) return new Color(0.95f, 0.92f, 0.8f);
        var n = 0.9f + 0.12f * ProceduralTexture.Hash(x, y, 9);
        return new Color(0.33f * n, 0.34f * n, 0.37f * n);
    });
}
