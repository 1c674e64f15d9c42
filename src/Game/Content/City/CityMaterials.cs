/*
 * Builds the materials for a city's ground and street furniture from one CityLook. The constructor
 * makes them all, and the properties have no setters, so pieces can share an instance instead of
 * building materials of their own. Ground surfaces take their colours from the look, while trees,
 * water, piers and lamps have fixed colours that are the same in every city.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.City;

/// <summary>The ground materials of one city look, made once per look.</summary>
internal sealed class CityMaterials
{
    public CityMaterials(CityLook look)
    {
        // The look's colour goes to both the material and its texture, so a change must reach
        // both.
        Grass = new Material("Grass", look.Grass) { Texture = ProceduralTexture.Noise("GrassNoise", 64, look.Grass, 0.12f, 3), TextureScale = new(8, 8) };
        Pavement = new Material("Pavement", look.Pavement)
        {
            Texture = ProceduralTexture.Checker("PavementTiles", 64, 8, look.Pavement, look.Pavement * 0.92f),
            TextureScale = new(6, 6),
        };
        Asphalt = new Material("Asphalt", look.Asphalt) { Texture = ProceduralTexture.Noise("AsphaltNoise", 64, look.Asphalt, 0.08f, 9) };
        Marking = new Material("Marking", look.Marking);
        Kerb = new Material("Kerb", look.Kerb);
        // Ten per cent brighter than the grass, so parks stand out: a green of 0.62 becomes 0.682.
        Park = new Material("Park lawn", look.Grass * 1.1f);
        Path = new Material("Park path", new Color(0.80f, 0.72f, 0.55f));
        Trunk = new Material("Trunk", new Color(0.42f, 0.29f, 0.18f));
        Leaves = new Material("Leaves", new Color(0.22f, 0.55f, 0.22f));
        LeavesLight = new Material("Leaves light", new Color(0.40f, 0.66f, 0.25f));
        // Made whether or not the look has a waterfront, which isn't checked here.
        Water = new Material("Water", new Color(0.10f, 0.34f, 0.60f)) { Emission = new Color(0.01f, 0.04f, 0.08f) };
        Pier = new Material("Pier", new Color(0.55f, 0.42f, 0.30f));
        Pole = new Material("Pole", new Color(0.25f, 0.26f, 0.28f));
        Lamp = new Material("Lamp", new Color(1f, 0.93f, 0.7f)) { Emission = new Color(0.6f, 0.55f, 0.35f) };
    }

    public Material Grass { get; }
    public Material Pavement { get; }
    public Material Asphalt { get; }
    public Material Marking { get; }
    public Material Kerb { get; }
    public Material Park { get; }
    public Material Path { get; }
    public Material Trunk { get; }
    public Material Leaves { get; }
    public Material LeavesLight { get; }
    public Material Water { get; }
    public Material Pier { get; }
    public Material Pole { get; }
    public Material Lamp { get; }
}
