using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.App.Showroom;

/// <summary>Procedural textures of the showroom: facades with windows, grass and asphalt with markings.</summary>
internal static class ShowroomTextures
{
    /// <summary>One tile is one floor (3 m) by one bay (4 m): a wall band and a window with a sill.</summary>
    public static ProceduralTexture Facade(string name, Color wall, Color glass, int seed, float litWindows = 0f) =>
        new(name, 32, 24, (x, y) =>
        {
            var window = x >= 6 && x < 26 && y >= 5 && y < 18;
            if (window)
            {
                var lit = ProceduralTexture.Hash(seed, 0, 1) < litWindows;
                var shade = 0.85f + 0.3f * (y - 5) / 13f;
                var frame = x == 16;
                if (frame) return wall * 0.8f;
                return lit ? new Color(1f, 0.85f, 0.5f) : glass * shade;
            }
            var sill = y == 18 && x >= 5 && x < 27;
            var grain = 0.94f + 0.08f * ProceduralTexture.Hash(x, y, seed);
            return sill ? wall * 0.7f : wall * grain;
        }) { PointFilter = false };

    public static ProceduralTexture Grass() => ProceduralTexture.Noise("grass", 64, new Color(0.45f, 0.66f, 0.36f), 0.08f, 3);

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
