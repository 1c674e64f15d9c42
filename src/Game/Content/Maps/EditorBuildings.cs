using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>
/// The buildings a player can place in the editor, from a corner shop to a glass tower. Entry i is both the editor's
/// template i and the destructible template i of the edited-map scene, so a saved index means the same building.
/// </summary>
public static class EditorBuildings
{
    /// <summary>Physics layer of the editor's buildings, which the picking ray hits.</summary>
    public const int Layer = 8;
    public const float Lot = 20f;

    public static readonly IReadOnlyList<EditorBuildingKind> Kinds =
    [
        new("Corner shop", Make("corner-shop", 3.2f, 70, S(3, Box(14, 12))), 0, 11),
        new("Row houses", Make("row-houses", 3f, 90, S(4, Box(7, 13, -3.8f), Box(7, 13, 3.8f))), 5, 12),
        new("Office block", Make("office-block", 3.1f, 160, S(9, Box(14, 14))), 6, 13),
        new("Courtyard flats", Make("l-block", 3f, 170,
            S(5, new FootprintRect(-7, -7, 0, 7), new FootprintRect(0, -7, 7, 0)), S(3, new FootprintRect(-7, -7, 0, 7))), 1, 14),
        new("Stepped flats", Make("stepped", 3f, 170, S(8, Box(15, 14)), S(3, Box(11, 10)), S(2, Box(7, 6))), 2, 15),
        new("Glass tower", Make("tower", 3f, 240, S(3, Box(15, 15)), S(19, Box(9, 9))), 3, 16),
        new("Twin towers", Make("twin-towers", 3f, 250, S(3, Box(15, 13)), S(15, Box(5.5f, 9, -4f), Box(5.5f, 9, 4f))), 4, 17),
        new("Setback tower", Make("setback", 3f, 250, S(8, Box(15, 15)), S(6, Box(11, 11)), S(4, Box(7, 7))), 7, 18),
    ];

    public static int Count => Kinds.Count;

    /// <summary>The editor's template of building <paramref name="index"/>: drawn whole, with a trigger box to pick and to touch others.</summary>
    public static EditedBuilding EditorTemplate(int index, FacadeStyle[] styles)
    {
        var kind = Kinds[index];
        var layout = BuildingGenerator.Generate(kind.Template, kind.Seed);
        var root = SceneObject.CreateTemplate("Edited " + kind.Label);
        root.Layer = Layer;
        var renderer = root.AddComponent<ChunkedMeshRenderer>();
        renderer.Graph = layout.Graph;
        renderer.Materials = Materials(kind, styles);
        var box = root.AddComponent<BoxCollider>();
        // A little smaller than the building, so neighbours in adjacent slots do not count as touching.
        var size = layout.BoundsMax - layout.BoundsMin;
        box.Size = new Vector3(size.X * 0.9f, size.Y, size.Z * 0.9f);
        box.Center = (layout.BoundsMax + layout.BoundsMin) / 2f;
        box.IsTrigger = true;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var building = root.AddComponent<EditedBuilding>();
        building.IndexBuilding = index;
        return building;
    }

    /// <summary>The pre-fractured template of building <paramref name="index"/>, wired to burn and darken like the cities' buildings.</summary>
    public static SceneObject FractureTemplate(int index, FacadeStyle[] styles)
    {
        var kind = Kinds[index];
        var layout = BuildingGenerator.Generate(kind.Template, kind.Seed);
        var building = FracturedObject.Create(layout, kind.Label, Vector3.Zero, Quaternion.Identity, asTemplate: true);
        var root = building.SceneObject;
        root.Tag = CityBuilding.BuildingTag;
        root.AddComponent<ChunkedMeshRenderer>().Materials = Materials(kind, styles);
        DamageContent.MakeDestructible(building, darkens: index % 4 != 3);
        return root;
    }

    /// <summary>Every editor template, in index order.</summary>
    public static List<EditedBuilding> EditorTemplates()
    {
        var styles = FacadeStyles.Create();
        return [.. Enumerable.Range(0, Count).Select(i => EditorTemplate(i, styles))];
    }

    /// <summary>Every destructible template, in index order.</summary>
    public static List<SceneObject> FractureTemplates()
    {
        var styles = FacadeStyles.Create();
        return [.. Enumerable.Range(0, Count).Select(i => FractureTemplate(i, styles))];
    }

    private static List<Material> Materials(EditorBuildingKind kind, FacadeStyle[] styles)
    {
        var style = styles[kind.FacadeStyle];
        return [style.Facade(kind.Template.FloorHeight), style.Roof, style.Inside];
    }

    private static FootprintRect Box(float width, float depth, float offsetX = 0f) => FootprintRect.Centered(width, depth, offsetX);

    private static BuildingSection S(int floors, params FootprintRect[] footprint) => new(floors, footprint);

    private static BuildingTemplate Make(string name, float floorHeight, int chunks, params BuildingSection[] sections) =>
        new BuildingTemplate(name, floorHeight, 2f, sections).WithChunkCount(chunks);
}
