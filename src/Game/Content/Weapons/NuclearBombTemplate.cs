using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Destruction;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The nuclear bomb template: a fat olive bomb with a yellow band and tail fins, falling nose first. Its blast
/// objects wait switched off under it: the kit's explosion source, and a wide push for a moment with a flash of light.
/// </summary>
public static class NuclearBombTemplate
{
    /// <summary>
    /// Height the dispatcher keeps when it places the bomb over a target: low enough that the default views show
    /// it from the moment it appears, so the player sees it fall for the two seconds before the blast.
    /// </summary>
    public const float DropHeight = 75f;
    public const float BlastRadius = 55f;
    public const float BreakRadius = 38f;
    public const float ModelScale = 1.8f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("NuclearBomb");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(0, DropHeight, 0);
        // Nose down already: the bomb takes its velocity from its forward when it is switched on.
        root.Transform.Rotation = Quaternions.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = 200f;
        // Solid, so the bomb comes to rest where it blew; its touch test (radius 2) fires before the hull touches.
        root.AddComponent<SphereCollider>().Radius = 1.2f;

        var atom = new SceneObject("Atom", root.Transform);
        atom.Layer = Layers.IgnoreRaycast;
        // Drawn larger than its touch sphere: from the default views it must read as a bomb, not a speck.
        var model = new SceneObject("Model", atom.Transform);
        model.Layer = Layers.IgnoreRaycast;
        model.Transform.LocalScale = new Vector3(ModelScale);
        BuildModel(model);
        AddDropMarker(atom, root.Transform);

        var source = new SceneObject("ExplodeSource", root.Transform);
        source.SetActive(false);
        // Switched on under the bomb and then lifted 20 units: the blast sweeps from the ground up through the
        // lower floors around it (the bomb's forward points down, so local +Z is up).
        var breaker = source.AddComponent<ExplosionSource>();
        breaker.InfluenceRadius = BreakRadius;
        breaker.Force = 6000f;
        breaker.Duration = 0.6f;
        breaker.StartPoint = Vector3.Zero;
        breaker.EndPoint = new Vector3(0, 0, 25f);

        var blast = new SceneObject("ExplodeNuclear", root.Transform);
        var push = blast.AddComponent<ExplosionForceB>();
        push.radius = BlastRadius;
        push.force = 400f;
        push.forceRadius = BlastRadius;
        var wave = blast.AddComponent<TimedPush>();
        wave.push = push;
        wave.seconds = 1.5f;
        var light = blast.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.75f, 0.45f);
        light.Range = 180f;
        var glare = blast.AddComponent<FlashLight>();
        glare.intensity = 6f;
        glare.fadeSeconds = 3f;
        blast.SetActive(false);

        var bomb = root.AddComponent<NuclearController>();
        bomb.rb = body;
        bomb.speed = 30f;
        bomb.radius = 2f;
        bomb.layerMask = WorldPhysics.DefaultRaycastLayers;
        bomb.explodeSource = source;
        bomb.explodeNuclear = blast;
        bomb.AtomObj = atom;
        return root;
    }

    /// <summary>The shadow and target ring on the ground below the falling bomb; they go when the bomb blows.</summary>
    private static void AddDropMarker(SceneObject atom, Transform bomb)
    {
        var ring = Shapes.Part(atom, "Target ring", PrimitiveType.Cylinder,
            Shapes.Paint("TargetRing", new Color(0.9f, 0.12f, 0.08f), new Color(0.55f, 0.05f, 0.02f)), Vector3.Zero, Vector3.One);
        var shadow = Shapes.Part(atom, "Shadow", PrimitiveType.Cylinder,
            new Material("BombShadow", new Color(0.05f, 0.04f, 0.04f, 0.85f)) { Transparent = true, Unlit = true }, Vector3.Zero, Vector3.One);
        var marker = atom.AddComponent<DropMarker>();
        marker.faller = bomb;
        marker.ring = ring.GetComponent<MeshRenderer>();
        marker.shadow = shadow.GetComponent<MeshRenderer>();
    }

    /// <summary>The model points along -Z, the bomb's forward, so it falls nose first once turned toward the ground.</summary>
    private static void BuildModel(SceneObject atom)
    {
        var olive = Shapes.Paint("BombOlive", new Color(0.33f, 0.38f, 0.22f));
        var band = Shapes.Paint("BombBand", new Color(0.98f, 0.8f, 0.12f));
        var dark = Shapes.Paint("BombFins", new Color(0.16f, 0.17f, 0.15f));
        var flat = new Vector3(90, 0, 0);
        Shapes.Part(atom, "Body", PrimitiveType.Capsule, olive, Vector3.Zero, new Vector3(2.4f, 2.2f, 2.4f), flat);
        Shapes.Part(atom, "Band", PrimitiveType.Cylinder, band, new Vector3(0, 0, -1.1f), new Vector3(2.5f, 0.5f, 2.5f), flat);
        Shapes.Part(atom, "Tail", PrimitiveType.Cone, dark, new Vector3(0, 0, 3.1f), new Vector3(1.6f, 1.6f, 1.6f), flat);
        for (var i = 0; i < 4; i++)
        {
            var fin = Shapes.Joint(atom, "Fin" + i, new Vector3(0, 0, 3.4f), new Vector3(0, 0, 45 + 90 * i));
            Shapes.Part(fin, "Blade", PrimitiveType.Box, dark, new Vector3(0, 1.2f, 0), new Vector3(0.12f, 1.4f, 1.3f));
        }
    }
}
