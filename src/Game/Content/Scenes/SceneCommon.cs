using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Progress;
using Rubble.Game.Core;
using Rubble.Game.Destruction;

namespace Rubble.Game.Content.Scenes;

/// <summary>The pieces every scene of the game starts with: camera, sun, skies, the persistent managers.</summary>
internal static class SceneCommon
{
    public const float SunIntensity = 1.2f;

    public static Camera MainCamera(Vector3 position, Vector3 target)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClipPlane = 1500f;
        // The camera rig: the weapons' shake events become impulses that the shaker adds to the view. From the
        // default view a nuclear blast (strength 30) moves the picture about a dozen pixels, a monster's
        // footfall (10) about four.
        var shaker = obj.AddComponent<CameraShaker>();
        shaker.Gain = 0.12f;
        shaker.MaxOffset = 5f;
        obj.AddComponent<ImpulseSource>();
        obj.AddComponent<ShakeCamListener>();
        return camera;
    }

    public static Light Sun()
    {
        var obj = new SceneObject("Sun");
        obj.Transform.EulerAngles = new Vector3(-52f, -35f + CityFrame.YawDegrees, 0f);
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = SunIntensity;
        return light;
    }

    /// <summary>The two skies, night first, with the day sky on.</summary>
    public static List<SceneObject> Skies(bool night = false)
    {
        var skies = new List<SceneObject>();
        foreach (var isNight in new[] { true, false })
        {
            var sky = new SceneObject(isNight ? "Sky night" : "Sky day");
            // Inactive until the flag is set: switching a sky on is what paints it.
            sky.SetActive(false);
            sky.AddComponent<SkyBackdrop>().night = isNight;
            skies.Add(sky);
        }
        skies[night ? 0 : 1].SetActive(true);
        return skies;
    }

    /// <summary>The game and audio managers and the scene loader, which live for the whole run: made by the first scene, kept after.</summary>
    public static GameManager EnsurePersistentManagers()
    {
        var manager = GameManagerSetup.Create();
        AudioManagerSetup.Create();
        LoadingScreen.Ensure();
        return manager;
    }
}
