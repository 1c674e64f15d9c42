/*
 * Builds the scene objects for three weapons that draw city pieces toward a point. Each method
 * makes a fresh template root, hangs the visible parts under it, then adds one controller
 * component and hands it the transforms, radius, force and layer mask it works with. Objects that
 * should show only at a later moment are built here too and passed to the controller by reference.
 * Nothing is kept between calls, so a tuning change in one method leaves the other two weapons as
 * they were.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Fields;

namespace Rubble.Game.Content.Weapons;

/// <summary>The three pull fields: the tornado's funnel, the black hole's sphere and ring, the magnetic storm's arcs.</summary>
public static class PullFieldTemplates
{
    /// <summary>
    /// Sets the funnel's height only. The pull centre at 28, two fifths of the way up, is written
    /// out separately in Tornado() and does not follow a change here.
    /// </summary>
    public const float TornadoHeight = 70f;

    public static SceneObject Tornado()
    {
        var root = SceneObject.CreateTemplate("Tornado");
        var funnel = new SceneObject("Funnel", root.Transform);
        DisasterEffectTemplates.Funnel(funnel, TornadoHeight);
        // A child of the funnel, so the pull centre travels with it when the funnel moves.
        var centre = new SceneObject("Center", funnel.Transform);
        centre.Transform.LocalPosition = new Vector3(0, 28f, 0);

        var tornado = root.AddComponent<TornadoTrap>();
        tornado.funnel = funnel.Transform;
        tornado.tordadoCenter = centre.Transform;
        tornado.radius = 32f;
        tornado.pullForce = 30000f;
        tornado.speed = 10f;
        // LayerMask takes a set of bits, so the layer's index is shifted into place; passing the
        // bare index would select different layers.
        tornado.buildingLayer = new LayerMask(1 << Layers.Default);
        var waypoints = new List<Transform>();
        // The waypoints hang under the root rather than the funnel: under the funnel they would
        // move along with it and could never be reached. Their order here is their order in the
        // array.
        foreach (var at in new[] { new Vector3(45, 0, 25), new Vector3(-45, 0, 30), new Vector3(0, 0, 55) })
        {
            var point = new SceneObject("Waypoint", root.Transform);
            point.Transform.LocalPosition = at;
            waypoints.Add(point.Transform);
        }
        tornado.transforms = waypoints.ToArray();
        return root;
    }

    public static SceneObject BlackHole()
    {
        var root = SceneObject.CreateTemplate("BlackHole");
        root.Transform.Position = new Vector3(0, 38f, 0);
        var dark = new Material("BlackHoleCore", Color.Black) { Unlit = true };
        var rim = new Material("BlackHoleRing", new Color(0.75f, 0.45f, 1f, 0.85f)) { Transparent = true, Emission = new Color(0.8f, 0.5f, 1f) };
        var hot = new Material("BlackHoleHalo", new Color(1f, 0.85f, 0.65f, 0.5f)) { Transparent = true, Emission = new Color(1f, 0.8f, 0.6f) };
        // Three nested parts share one centre. With the sizes read as diameters, the core reaches
        // 8 units out, the ring 15 and the fainter, thinner halo 20. Ring and halo need the same
        // 70 degree tilt to lie in one plane.
        Shapes.Part(root, "Halo", PrimitiveType.Cylinder, hot, Vector3.Zero, new Vector3(40f, 0.15f, 40f), new Vector3(70, 0, 0));
        Shapes.Part(root, "Ring", PrimitiveType.Cylinder, rim, Vector3.Zero, new Vector3(30f, 0.4f, 30f), new Vector3(70, 0, 0));
        Shapes.Part(root, "Core", PrimitiveType.Sphere, dark, Vector3.Zero, new Vector3(16f));

        // Holds the accretion glow and a point light under one object, so a single SetActive shows
        // or hides both. It starts switched off.
        var source = new SceneObject("ExplosionSource", root.Transform);
        DisasterEffectTemplates.AccretionGlow(source, 8f);
        var light = source.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.7f, 0.45f, 1f);
        light.Intensity = 2.5f;
        light.Range = 140f;
        source.SetActive(false);

        var hole = root.AddComponent<BlackHoleController>();
        // Pull and destruction are both centred on the root. The destroy radius of 9 lies one unit
        // outside the visible core's 8, so resize them together.
        hole.BHCenter = root.Transform;
        hole.DestroyCenter = root.Transform;
        hole.radius = 70f;
        hole.radiusDestroy = 9f;
        hole.pullForce = 2400f;
        hole.buildingLayer = new LayerMask(1 << Layers.Default);
        hole.explosionSource = source;
        return root;
    }

    public static SceneObject MagneticStorm()
    {
        var root = SceneObject.CreateTemplate("MagneticStorm");
        root.Transform.Position = new Vector3(0, 30f, 0);
        var core = new Material("MagneticCore", new Color(0.55f, 0.8f, 1f)) { Unlit = true, Emission = new Color(0.4f, 0.7f, 1f) };
        Shapes.Part(root, "Core", PrimitiveType.Sphere, core, Vector3.Zero, new Vector3(7f));
        DisasterEffectTemplates.MagneticHaze(root, 10f);
        var glow = root.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(0.4f, 0.65f, 1f);
        glow.Intensity = 2f;
        glow.Range = 120f;

        var arcs = new SceneObject("Arcs", root.Transform);
        var flicker = arcs.AddComponent<ArcFlicker>();
        flicker.reach = 34f;
        // Drawn over the day sky, added light would vanish into it: the arcs are painted in a deep electric blue,
        // thick enough to read from the default camera.
        for (var i = 0; i < 8; i++)
        {
            // No points are set here: the lines go into the flicker's list empty. Their points
            // count as world positions, so they do not follow the arc object's own transform.
            var line = new SceneObject("Arc" + i, arcs.Transform).AddComponent<LineRenderer>();
            line.UseWorldSpace = true;
            line.StartWidth = 1.8f;
            line.EndWidth = 0.5f;
            line.StartColor = new Color(0.8f, 0.93f, 1f);
            line.EndColor = new Color(0.2f, 0.45f, 1f);
            flicker.arcs.Add(line);
        }

        var storm = root.AddComponent<MagneticUniverse>();
        storm.tordadoCenter = root.Transform;
        storm.radius = 45f;
        storm.pullForce = 2000f;
        storm.buildingLayer = new LayerMask(1 << Layers.Default);
        // Given the same 45 as the storm's radius; keep the two equal so that the discharge covers
        // the area of the pull.
        var discharge = BlastParts.Push(root, "Discharge", 45f, 500f, new Color(0.55f, 0.75f, 1f));
        // Switched on in its own right because it sits under the discharge: a child that is itself
        // off stays off when its parent is activated.
        BlastParts.Breaker(discharge, "Break", 9f, 3500f).SetActive(true);
        storm.discharge = discharge;
        return root;
    }
}
