using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Destruction;

namespace Rubble.Game.Content.City;

/// <summary>
/// One pre-fractured building of a city: the kit's object with its chunks, the merged renderer with the facade,
/// roof and inside materials, and the reaction that the kit's detach notification calls.
/// </summary>
public static class CityBuilding
{
    public const string BuildingTag = "Building";

    public static SceneObject Create(Transform? parent, BuildingLot lot, FacadeStyle style)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, lot.YawDegrees * MathF.PI / 180f);
        var building = FracturedObject.Create(lot.Layout, lot.Name, lot.Position, rotation, parent);
        var template = lot.Template;
        var burnsOnly = lot.BurnsOnly;
        var root = building.SceneObject;
        root.Tag = BuildingTag;

        var renderer = root.AddComponent<ChunkedMeshRenderer>();
        renderer.Materials = [style.Facade(template.FloorHeight), style.Roof, style.Inside];

        DamageContent.MakeDestructible(building, darkens: !burnsOnly, damagedFacade: DamageMaterials.FacadeFor(style.BayWidth, template.FloorHeight));
        return root;
    }
}
