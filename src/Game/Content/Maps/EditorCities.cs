using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>
/// The city layouts of the editor and of edited maps, one per city ground, in ground order. A layout's first
/// children are its slots (one per building lot, so child number = slot index); its ground comes after them.
/// </summary>
public static class EditorCities
{
    public const float SlotHeight = 0.25f;

    public static int Count => CityLayouts.Count;

    public static string Label(int index) => CityDefinitions.All.FirstOrDefault(c => c.GroundId == index)?.Name ?? $"City {index + 1}";

    /// <summary>Layout objects under <paramref name="holder"/>; with <paramref name="showSlots"/> each free slot shows a pad.</summary>
    public static void Create(Transform holder, bool showSlots)
    {
        var pad = new Material("Slot pad", new Color(1f, 0.86f, 0.3f, 0.55f)) { Transparent = true, Unlit = true };
        for (var id = 0; id < Count; id++)
        {
            var layout = CityLayouts.For(id);
            var city = new SceneObject(Label(id), holder);
            var number = 0;
            foreach (var (column, row) in layout.BuildingLots())
            {
                var slot = new SceneObject($"Slot {number++}", city.Transform);
                slot.Transform.Position = layout.BlockCentre(column, row) with { Y = SlotHeight };
                slot.AddComponent<EditedPosition>();
                if (showSlots) CityParts.Slab(slot.Transform, "Pad", pad, System.Numerics.Vector3.Zero, layout.BlockSize * 0.8f,
                    layout.BlockSize * 0.8f, 0.1f, 0.12f);
            }
            if (Resources.Load<SceneObject>(ResourceNames.Ground(id)) is { } ground)
                SceneObject.Instantiate(ground, null, null, city.Transform).SetActive(true);
            city.SetActive(id == 0);
        }
    }
}
