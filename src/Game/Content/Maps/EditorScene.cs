/*
 * Assembles the map editor scene and wires its parts to each other. Build makes the camera rig,
 * light, backgrounds and city layouts first, because MapEditorController takes their transforms.
 * It then configures the editor components on an inactive object, activates it and finally builds
 * the screen around them. Backgrounds is shared with EditedMapScene, so both scenes hold the same
 * backgrounds in the same order.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;
using Rubble.Game.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Maps;

namespace Rubble.Game.Content.Maps;

/// <summary>
/// The editor scene "Editor": the camera rig over the city, the backgrounds, the city layouts with their slot pads,
/// the building templates, the controller, the save and the editor's screen.
/// </summary>
public static class EditorScene
{
    public const int BuildIndex = 101;
    public const string Name = "Editor";
    /// <summary>
    /// Kept relative to the city's middle, so Build can add it to the centre of layout 0 and get
    /// the same viewing angle wherever that centre lies.
    /// </summary>
    public static readonly Vector3 CameraOffset = CityFrame.At(0, 200, -200) - CityFrame.Centre;
    /// <summary>Where the camera looks, from the city's middle: nearer the camera, so the city clears the bottom panel.</summary>
    public static readonly Vector3 LookOffset = CityFrame.At(0, 0, -18) - CityFrame.Centre;

    public static void Build(Scene scene)
    {
        var centre = CityLayouts.For(0).Centre;
        var rig = new SceneObject("Camera Rig");
        rig.Transform.Position = centre;
        var camera = SceneCommon.MainCamera(centre + CameraOffset, centre + LookOffset);
        // The controller is handed the rig, not the camera; as a child, the camera is carried
        // along when the rig moves.
        camera.Transform.SetParent(rig.Transform);
        var sun = SceneCommon.Sun();
        SceneCommon.EnsurePersistentManagers();
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.MainMenu;

        var backgrounds = Backgrounds(sun);
        var cities = new SceneObject("Cities");
        EditorCities.Create(cities.Transform, showSlots: true);

        var editor = new SceneObject("MapEditorController");
        // The components go onto an inactive object, which is switched on only after their
        // references to one another are set.
        editor.SetActive(false);
        var controller = editor.AddComponent<MapEditorController>();
        controller.BGHolder = backgrounds.Transform;
        controller.CityHolder = cities.Transform;
        controller.virtualCamera = rig.Transform;
        // Must name the layer that EditorTemplate puts on each building's root, or the picking ray
        // would miss the buildings.
        controller.buildingLayer = LayerMask.Of(EditorBuildings.Layer);
        controller.editedBuildingInfos = EditorBuildings.EditorTemplates();
        var save = editor.AddComponent<MapSave>();
        save.controller = controller;
        var utility = editor.AddComponent<MapEditorUtility>();
        var shortcuts = editor.AddComponent<EditorShortcuts>();
        shortcuts.controller = controller;
        shortcuts.save = save;
        var marker = editor.AddComponent<SelectionMarker>();
        marker.controller = controller;
        marker.pad = SelectionPad();
        editor.SetActive(true);

        // Comes last because it needs the finished controller, shortcuts and utility. It also
        // fills in shortcuts.status, which is null until then.
        EditorUi.Create(controller, shortcuts, utility);
    }

    /// <summary>The background holder: one child per background, the first on.</summary>
    public static SceneObject Backgrounds(Light sun)
    {
        var holder = new SceneObject("Backgrounds");
        for (var i = 0; i < BackdropLooks.All.Count; i++)
        {
            var child = new SceneObject(BackdropLooks.All[i].Label, holder.Transform);
            // Switched off before the Backdrop is added, so that look and sun are set by the time
            // the child is first activated.
            child.SetActive(false);
            var backdrop = child.AddComponent<Backdrop>();
            backdrop.look = BackdropLooks.All[i];
            backdrop.sun = sun;
        }
        // Needs at least one entry in BackdropLooks.All, since child 0 is taken without a check.
        holder.Transform.GetChild(0).SceneObject.SetActive(true);
        return holder;
    }

    /// <summary>
    /// Returns the pad inactive, so it stays out of sight until something switches it on.
    /// </summary>
    private static SceneObject SelectionPad()
    {
        var material = new Material("Selection", new Color(0.3f, 0.95f, 1f, 0.6f)) { Transparent = true, Unlit = true };
        var pad = new SceneObject("Selection");
        CityParts.Slab(pad.Transform, "Ring", material, Vector3.Zero, 20f, 20f, 0.1f, 0.2f);
        pad.SetActive(false);
        return pad;
    }
}
