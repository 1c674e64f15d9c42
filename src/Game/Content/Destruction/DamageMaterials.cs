using System.Collections.Concurrent;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Destruction;

/// <summary>
/// The two materials a damaged building takes on: a scorched facade with blown-out windows, and the bare
/// concrete of its inside. Shared by every building of the same bay and storey size; made once, on first use.
/// </summary>
public static class DamageMaterials
{
    // Four bays by four floors per tile, drawn at 32 pixels a bay so that filtering keeps the pattern.
    private const int Bay = 32;
    private const int Cells = 4;
    private const float DefaultBayWidth = 3.2f;
    private const float DefaultFloorHeight = 3f;

    private static readonly Lazy<ProceduralTexture> ScorchedTexture = new(CreateScorchedTexture);
    private static readonly Lazy<Material> InsideConcrete = new(CreateInside);
    private static readonly ConcurrentDictionary<(float Bay, float Floor), Material> Facades = new();

    /// <summary>The scorched facade at the city's usual bay width and storey height.</summary>
    public static Material Damaged => FacadeFor(DefaultBayWidth, DefaultFloorHeight);
    public static Material Inside => InsideConcrete.Value;

    /// <summary>The scorched facade scaled to a building's own bays and storeys, so its burnt-out windows sit where the windows were.</summary>
    public static Material FacadeFor(float bayWidth, float floorHeight) =>
        Facades.GetOrAdd((bayWidth, floorHeight), key => new Material("DamagedFacade", Color.White)
        {
            Texture = ScorchedTexture.Value,
            TextureScale = new Vector2(1f / (key.Bay * Cells), 1f / (key.Floor * Cells)),
        });

    private static ProceduralTexture CreateScorchedTexture()
    {
        const int size = Bay * Cells;
        // Mipmapped and filtered: a point-sampled pattern breaks into stripes on distant or slanted walls.
        return new ProceduralTexture("DamagedFacade", size, size, (x, y) =>
        {
            var (bx, by) = (x % Bay, y % Bay);
            var grain = ProceduralTexture.Hash(x / 2, y / 2, 71);
            var soot = ProceduralTexture.Hash(x / 16, y / 10, 19);
            var wall = new Color(0.30f, 0.26f, 0.23f) * (0.75f + 0.35f * grain);
            // Soot streaks rise from the windows: darker columns above each opening.
            var inWindow = bx is >= 8 and < 24 && by is >= 10 and < 24;
            if (inWindow)
            {
                var ember = ProceduralTexture.Hash(x / Bay, y / Bay, 5) > 0.8f;
                return ember ? new Color(0.55f, 0.2f, 0.06f) : new Color(0.05f, 0.05f, 0.06f);
            }
            var streak = bx is >= 10 and < 22 && by < 10 ? 0.55f : 1f;
            return wall * (streak * (0.7f + 0.3f * soot));
        });
    }

    private static Material CreateInside()
    {
        var texture = ProceduralTexture.Noise("InsideConcrete", 32, new Color(0.55f, 0.53f, 0.5f), 0.18f, 42);
        return new Material("InsideConcrete", Color.White) { Texture = texture };
    }
}
