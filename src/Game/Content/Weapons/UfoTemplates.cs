/*
 * Builds two flying saucers and the beam one of them fires. Abductor and Shooter both get their
 * hull from Disc, which fills a scaled "Model" child, while everything the controllers measure
 * with hangs on the unscaled root. The abductor carries its beam as a switched-off child; the
 * shooter instead refers to a separate beam template, loaded by resource name. Heights and
 * stopping points come partly from constants on the controllers, so template and flight code have
 * to be changed together.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Aircraft;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The two saucers: a silver disc with a glass dome and a ring of blinking lights, the abductor with a see-through
/// green beam under it, the battle saucer with a red rim; and the battle saucer's beam.
/// </summary>
public static class UfoTemplates
{
    /// <summary>The abductor comes in this high and sinks 120 to hover over the roofs.</summary>
    public const float AbductorHeight = 175f;
    /// <summary>
    /// Sets both the length of the visible cone and the controller's pull radius, so what the
    /// player sees matches what the beam reaches.
    /// </summary>
    public const float BeamReach = 48f;

    public static SceneObject Abductor()
    {
        var root = SceneObject.CreateTemplate("UFO");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(CityFrame.Centre.X, AbductorHeight, CityFrame.Centre.Z);
        var model = new SceneObject("Model", root.Transform);
        // Only the hull is enlarged. The beam and the centre hang on the root, so their sizes and
        // offsets stay in plain world units.
        model.Transform.LocalScale = new Vector3(1.6f);
        Disc(model, new Color(0.3f, 0.95f, 0.45f));
        var centre = new SceneObject("UFOCenter", root.Transform);
        centre.Transform.LocalPosition = new Vector3(0, -4f, 0);

        // The cone is centred at -48 / 2 - 2 = -26, so it runs from 2 below the root down to 50
        // below it. Without the half-length shift its upper half would stick up through the hull.
        var beam = new SceneObject("Beam", root.Transform);
        var glow = new Material("AbductionBeam", new Color(0.45f, 1f, 0.55f, 0.28f))
            { Transparent = true, Unlit = true, Emission = new Color(0.2f, 0.6f, 0.25f) };
        // The cone's tip is its local +Y: the beam widens downward from the belly.
        Shapes.Part(beam, "Cone", PrimitiveType.Cone, glow, new Vector3(0, -BeamReach * 0.5f - 2f, 0), new Vector3(30f, BeamReach, 30f));
        var light = beam.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(0.4f, 1f, 0.5f);
        light.Range = 60f;
        light.Intensity = 2.5f;
        // Off in the template, which hides the cone and the light together; the controller holds
        // this object as its particle.
        beam.SetActive(false);

        var ufo = root.AddComponent<UFOController>();
        ufo.radius = BeamReach;
        ufo.pullForce = 1000f;
        ufo.UFOCenter = centre.Transform;
        ufo.particle = beam;
        // Two points at the same depth, 140 apart across the city. With a descent of 120 their
        // height is 175 - 120 + 10 = 65, ten above the level the saucer sinks to. Deriving it from
        // the constants keeps that gap if either one changes.
        ufo.pos = [CityFrame.At(-70, AbductorHeight - UFOController.Descent + 10, 30), CityFrame.At(70, AbductorHeight - UFOController.Descent + 10, 30)];
        return root;
    }

    public static SceneObject Shooter()
    {
        var root = SceneObject.CreateTemplate("UFOShoot");
        root.Layer = Layers.IgnoreRaycast;
        // The waiting place is read from the controller, so template and flight code agree on
        // where the saucer starts.
        root.Transform.Position = UFOShootControl.Parking;
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(1.8f);
        Disc(model, new Color(1f, 0.3f, 0.25f));
        // Load runs while this template is being built, so the beam resource has to be available
        // by then.
        root.AddComponent<UFOShootControl>().Beam = Resources.Load<SceneObject>(ResourceNames.UfoBeam);
        return root;
    }

    /// <summary>The battle saucer's shot: a red column of light that burns down through whatever is under it.</summary>
    public static SceneObject Beam()
    {
        var root = SceneObject.CreateTemplate("UFOBeam");
        root.Layer = Layers.IgnoreRaycast;
        var red = new Material("DeathRay", new Color(1f, 0.25f, 0.2f, 0.55f))
            { Transparent = true, Unlit = true, Emission = new Color(1f, 0.3f, 0.2f) };
        var core = new Material("DeathRayCore", new Color(1f, 0.9f, 0.8f)) { Unlit = true, Emission = new Color(1f, 0.8f, 0.6f) };
        // The root is the top of the beam: a length of 190 centred at -95 reaches from 0 down to
        // -190. The narrow opaque core shows through the wider transparent column.
        Shapes.Part(root, "Column", PrimitiveType.Cylinder, red, new Vector3(0, -95f, 0), new Vector3(7f, 190f, 7f));
        Shapes.Part(root, "Core", PrimitiveType.Cylinder, core, new Vector3(0, -95f, 0), new Vector3(2f, 190f, 2f));
        var light = root.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.35f, 0.25f);
        light.Range = 80f;
        light.Intensity = 3f;
        var beam = root.AddComponent<UfoBeam>();
        // The breaker sweeps down 185 units in 0.6 seconds, roughly 308 a second, and ends 5 short
        // of the column's foot. Change the sweep along with the column's length.
        beam.explodeSource = BlastParts.Breaker(root, "ExplodeSource", 9f, 4000f, sweepTo: new Vector3(0, -185f, 0), seconds: 0.6f);
        beam.explode = BlastParts.Push(root, "Explode", 12f, 200f, new Color(1f, 0.4f, 0.3f));
        return root;
    }

    /// <summary>
    /// Adds the hull to the given model in unscaled units; the caller sets the scale and picks the
    /// lamp colour, which serves as both paint and glow.
    /// </summary>
    private static void Disc(SceneObject model, Color lamps)
    {
        var silver = new Material("UfoSilver", new Color(0.78f, 0.8f, 0.84f));
        var dark = Shapes.Paint("UfoDark", new Color(0.3f, 0.32f, 0.36f));
        var glass = new Material("UfoDome", new Color(0.55f, 0.8f, 0.95f, 0.7f)) { Transparent = true, Emission = new Color(0.1f, 0.2f, 0.3f) };
        Shapes.Part(model, "Disc", PrimitiveType.Sphere, silver, Vector3.Zero, new Vector3(16f, 2.6f, 16f));
        Shapes.Part(model, "Rim", PrimitiveType.Cylinder, dark, Vector3.Zero, new Vector3(15.2f, 0.5f, 15.2f));
        Shapes.Part(model, "Belly", PrimitiveType.Sphere, dark, new Vector3(0, -0.9f, 0), new Vector3(6f, 1.6f, 6f));
        Shapes.Part(model, "Dome", PrimitiveType.Sphere, glass, new Vector3(0, 1.3f, 0), new Vector3(6.5f, 4f, 6.5f));
        var lit = Shapes.Paint("UfoLamp", lamps, lamps);
        var ring = new SceneObject("Lamps", model.Transform);
        for (var i = 0; i < 10; i++)
        {
            // Ten lamps stand 36 degrees apart on a circle of radius 7.2: lamp 0 at angle 0, lamp
            // 1 at 36, and so on.
            var a = i * MathF.Tau / 10;
            var lamp = Shapes.Part(ring, "Lamp", PrimitiveType.Sphere, lit, new Vector3(MathF.Cos(a) * 7.2f, 0.1f, MathF.Sin(a) * 7.2f), new Vector3(0.8f));
            // Even lamps stay lit and odd ones blink, which gives five of each in alternation.
            // Every blinking lamp needs its own BlinkLight, so the ring object carries five of
            // them.
            if (i % 2 == 0) continue;
            var blink = ring.AddComponent<BlinkLight>();
            blink.lamp = lamp;
            blink.period = 0.6f;
            blink.onSeconds = 0.3f;
        }
        // Only the ring turns, about the default vertical axis, once every six seconds; the lamps
        // are its children and circle with it.
        ring.AddComponent<SpinPart>().degreesPerSecond = 60f;
    }
}
