using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Destruction;

/// <summary>
/// The two materials a damaged building takes on: a scorched facade with blown-out windows, and the bare
/// concrete of its inside. Shared by every building; made once, on first use.
/// </summary>
public static class DamageMaterials
{
    private static readonly Lazy<Material> DamagedFacade = new(CreateDamagedFacade);
    private static readonly Lazy<Material> InsideConcrete = new(CreateInside);

    public static Material Damaged => DamagedFacade.Value;
    public static Material Inside => InsideConcrete.Value;

    private static Material CreateDamagedFacade()
    {
        const int size = 64;
        var texture = new ProceduralTexture("DamagedFacade", size, size, (x, y) =>
        {
            var grain = ProceduralTexture.Hash(x, y, 71);
            var soot = ProceduralTexture.Hash(x / 8, y / 5, 19);
            var wall = new Color(0.30f, 0.26f, 0.23f) * (0.75f + 0.35f * grain);
            // Soot streaks rise from the windows: darker columns above each opening.
            var inWindow = x % 16 is >= 4 and < 12 && y % 16 is >= 5 and < 12;
            if (inWindow)
            {
                var ember = ProceduralTexture.Hash(x / 16, y / 16, 5) > 0.8f;
                return ember ? new Color(0.55f, 0.2f, 0.06f) : new Color(0.05f, 0.05f, 0.06f);
            }
            var streak = x % 16 is >= 5 and < 11 && y % 16 < 5 ? 0.55f : 1f;
            return wall * (streak * (0.7f + 0.3f * soot));
        }) { PointFilter = true };
        // Four bays by four floors per tile, at about the bay width and floor height of the city's facades.
        return new Material("DamagedFacade", Color.White) { Texture = texture, TextureScale = new Vector2(1f / 12.8f, 1f / 12f) };
    }

    private static Material CreateInside()
    {
        var texture = ProceduralTexture.Noise("InsideConcrete", 32, new Color(0.55f, 0.53f, 0.5f), 0.18f, 42);
        return new Material("InsideConcrete", Color.White) { Texture = texture };
    }
}
