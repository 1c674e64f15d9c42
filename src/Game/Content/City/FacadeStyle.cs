using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.City;

/// <summary>
/// One look of building: a wall colour with its window pattern, a roof and the bare inside. The facade texture
/// holds a block of window bays and storeys, with a night map in which some of those windows are lit;
/// <see cref="Facade"/> scales it to a building's storey height.
/// </summary>
public sealed class FacadeStyle
{
    private const int TileSize = 32;
    private const int Cells = 4;
    private const int TextureSize = TileSize * Cells;
    private static readonly Color WindowLight = new(1f, 0.82f, 0.48f);
    private readonly ProceduralTexture _windows;
    private readonly ProceduralTexture _litWindows;

    public FacadeStyle(string name, Color wall, Color glass, float bayWidth, float windowShare, bool bands = false)
    {
        Name = name;
        Wall = wall;
        BayWidth = bayWidth;
        _windows = new ProceduralTexture(name + " facade", TextureSize, TextureSize,
            (x, y) => Pixel(x % TileSize, y % TileSize, wall, glass, windowShare, bands));
        var seed = name.Length * 131 + (int)(wall.R * 1000);
        _litWindows = new ProceduralTexture(name + " night windows", TextureSize, TextureSize,
            (x, y) => IsWindow(x % TileSize, y % TileSize, windowShare) && ProceduralTexture.Hash(x / TileSize, y / TileSize, seed) > 0.45f
                ? WindowLight * (0.7f + 0.3f * ProceduralTexture.Hash(x / TileSize, y / TileSize, seed + 1))
                : Color.Black);
        // The roof slot covers whole top-storey chunks, sides included: a parapet in the wall's own colour.
        var parapet = wall * 0.86f;
        Roof = new Material(name + " roof", parapet) { Texture = ProceduralTexture.Noise(name + " roof noise", 32, parapet, 0.08f, 17) };
        Inside = new Material(name + " inside", new Color(0.52f, 0.50f, 0.48f));
    }

    public string Name { get; }
    public Color Wall { get; }
    public float BayWidth { get; }
    public Material Roof { get; }
    public Material Inside { get; }

    /// <summary>The facade material for a building whose storeys are <paramref name="floorHeight"/> high.</summary>
    public Material Facade(float floorHeight) => new(Name + " facade", Color.White)
    {
        Texture = _windows,
        EmissionMap = _litWindows,
        TextureScale = new(1f / (BayWidth * Cells), 1f / (floorHeight * Cells)),
    };

    private static bool IsWindow(int x, int y, float windowShare)
    {
        var margin = (int)(TileSize * (1 - windowShare) / 2);
        var sill = TileSize / 5;
        return x >= margin && x < TileSize - margin && y >= sill && y < TileSize - sill / 2;
    }

    private static Color Pixel(int x, int y, Color wall, Color glass, float windowShare, bool bands)
    {
        var margin = (int)(TileSize * (1 - windowShare) / 2);
        var sill = TileSize / 5;
        var inWindow = IsWindow(x, y, windowShare);
        var grain = 0.94f + 0.06f * ProceduralTexture.Hash(x, y, 11);
        if (!inWindow)
        {
            // A darker band at each floor slab, or a continuous ribbon between floors for the banded style.
            var slab = bands ? y < sill : y < 2;
            return (slab ? wall * 0.8f : wall * grain) with { A = 1 };
        }
        // Glass: a lighter sky reflection in the upper corner and a frame line across the middle.
        var mullion = x == TileSize / 2;
        var reflection = (x - margin) + (y - sill) < TileSize / 3 ? 1.25f : 1f;
        return mullion ? wall * 0.7f : (glass * reflection) with { A = 1 };
    }
}
