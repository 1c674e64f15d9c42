/*
 * Builds the scene objects behind the lightning, ice, volcano, earthquake and sun ray disasters,
 * all under one root. Build makes the four simple spawners itself, giving each the template it
 * spawns from, then calls a helper for the earthquake and another for the sun ray. Those two are
 * assembled from child objects whose references go to a controller on an object that stays active,
 * while the children it is given start switched off.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The disasters that bring their own listener (their catalogue rows place them themselves): the two lightning
/// storms and the ice rain, each with the scene's one cloud; the volcano's spawner; the earthquake with its dust
/// and force volume; and the sun ray's beam, which follows the finger.
/// </summary>
public static class DisasterSpawners
{
    /// <summary>
    /// Sizes both the dust and the force volume, so what is seen and what is pushed cover the same
    /// radius.
    /// </summary>
    public const float QuakeRadius = 45f;

    public static void Build(SceneObject root)
    {
        // Both storms share this one template.
        var bolt = Resources.Load<SceneObject>(ResourceNames.Lightning);
        new SceneObject("SpawnMultiLightning", root.Transform).AddComponent<SpawnMultiLightning>().lightningPrefab = bolt;
        new SceneObject("SpawnThorLightning", root.Transform).AddComponent<SpawnThorLightning>().lightningPrefab = bolt;
        new SceneObject("RainKick", root.Transform).AddComponent<RainKick>().icePrefab = Resources.Load<SceneObject>(ResourceNames.IceCube);
        new SceneObject("SpawnVolcano", root.Transform).AddComponent<SpawnVolcano>().volcanoController = Resources.Load<SceneObject>(ResourceNames.Volcano);
        Earthquake(root);
        SunRay(root);
    }

    private static void Earthquake(SceneObject root)
    {
        var holder = new SceneObject("Earthquake", root.Transform);
        var quake = holder.AddComponent<EarthquakeController>();
        var source = new SceneObject("EarthquakeSource", holder.Transform);
        DisasterEffectTemplates.QuakeDust(source, QuakeRadius);
        source.SetActive(false);
        var volume = new SceneObject("EarthquakeForce", holder.Transform);
        // Switched off before EarthQuake is added, so the component isn't enabled until its
        // radius, power and layer are set.
        volume.SetActive(false);
        var force = volume.AddComponent<EarthQuake>();
        force.radius = QuakeRadius;
        force.power = 900f;
        // A mask holds one bit per layer, so shifting 1 by the layer number selects the default
        // layer alone.
        force.layer = new LayerMask(1 << Layers.Default);
        quake.earthquakeSource = source;
        quake.earthquakeTrf = volume;
    }

    private static void SunRay(SceneObject root)
    {
        var beam = new SceneObject("SunRay", root.Transform);
        // Starts at the shared city frame's target point; the light, burn, scorch and shaft are
        // children, so moving this object carries them all along.
        beam.Transform.Position = CityFrame.CameraTarget;
        var ray = beam.AddComponent<SunRayControl>();

        var light = new SceneObject("ExplodeSource", beam.Transform);
        light.Transform.LocalPosition = new Vector3(0, 6f, 0);
        var glow = light.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.82f, 0.4f);
        glow.Intensity = 3f;
        glow.Range = 60f;

        var burn = new SceneObject("Explosion", beam.Transform);
        burn.AddComponent<SunRayBurn>();
        var scorch = new SceneObject("Explosion1", beam.Transform);
        DisasterEffectTemplates.Scorch(scorch);

        var shaft = new SceneObject("RayP", beam.Transform);
        var gold = new Material("SunRay", new Color(1f, 0.85f, 0.35f, 0.55f)) { Transparent = true, Unlit = true, Emission = new Color(1f, 0.8f, 0.3f) };
        var core = new Material("SunRayCore", new Color(1f, 0.97f, 0.8f, 0.8f)) { Transparent = true, Unlit = true, Emission = Color.White };
        Shapes.Part(shaft, "Beam", PrimitiveType.Cylinder, gold, new Vector3(0, 150f, 0), new Vector3(7f, 300f, 7f));
        // Same centre and length as the beam but 2.5 wide against 7, so the brighter core sits
        // inside the translucent gold.
        Shapes.Part(shaft, "Core", PrimitiveType.Cylinder, core, new Vector3(0, 150f, 0), new Vector3(2.5f, 300f, 2.5f));

        ray.explodeSource = light;
        ray.explosion = burn;
        ray.explosion1 = scorch;
        ray.rayP = shaft;
        // Only the four parts go dark; the SunRay object stays active, which keeps its
        // SunRayControl running.
        foreach (var part in new[] { light, burn, scorch, shaft }) part.SetActive(false);
    }
}
