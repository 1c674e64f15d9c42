using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// A texture whose pixels are computed in code at start (walls with windows, markings, noise).
/// Pixels are made once, on first use, row 0 at the top. Call <see cref="Invalidate"/> after changing the
/// generator's inputs so the pixels and the uploaded copy are made again.
/// </summary>
public sealed class ProceduralTexture
{
    private readonly Func<int, int, Color> _pixel;
    private Color[]? _pixels;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Nearest-neighbour sampling keeps pixel-art edges crisp (window grids).</summary>
    public bool PointFilter { get; init; }
    public int Version { get; private set; }

    public ProceduralTexture(string name, int width, int height, Func<int, int, Color> pixel)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        _pixel = pixel;
    }

    public ReadOnlySpan<Color> Pixels => _pixels ??= Generate();

    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    public void Invalidate()
    {
        _pixels = null;
        Version++;
    }

    private Color[] Generate()
    {
        var pixels = new Color[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                pixels[y * Width + x] = _pixel(x, y);
        return pixels;
    }

    public static ProceduralTexture Checker(string name, int size, int cells, Color a, Color b) =>
        new(name, size, size, (x, y) => ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b) { PointFilter = true };

    /// <summary>Value noise around a colour, for grass, asphalt and rock.</summary>
    public static ProceduralTexture Noise(string name, int size, Color color, float amount, int seed)
    {
        return new ProceduralTexture(name, size, size, (x, y) =>
        {
            var k = Hash(x, y, seed) * 2f - 1f;
            var f = 1f + k * amount;
            return new Color(color.R * f, color.G * f, color.B * f, color.A);
        });
    }

    /// <summary>A stable 0..1 hash of a pixel, for generators that must not depend on call order.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
