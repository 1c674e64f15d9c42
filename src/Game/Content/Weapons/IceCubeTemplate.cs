/*
 * Assembles the falling ice cube from a physics body on the root, a tilted see-through model under
 * it, and an IceCubeController. Create runs straight through: the physics and the model come
 * first, then the controller is added and handed the rigidbody, the breaking blast and the
 * splinter effect. Size drives the collider, the model and the controller's radius together.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Content.Weapons;

/// <summary>An ice cube of the ice rain: a clear, pale-blue block falling straight down over the city's middle row.</summary>
public static class IceCubeTemplate
{
    /// <summary>
    /// Edge length the other measures are taken from: 6 gives a core of 3.3, a frost sphere of
    /// radius 2.4 and a controller radius of 3.6.
    /// </summary>
    public const float Size = 6f;
    public const float FallSpeed = 90f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("IceCube");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(0, 252f, CityFrame.Centre.Z);
        // Its forward points down: it falls along it.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 12f;
        body.UseGravity = true;
        root.AddComponent<BoxCollider>().Size = new Vector3(Size);

        // A glacier blue rather than near-white, so the cubes stand out against the pale sky and the streets.
        var ice = new Material("Ice", new Color(0.5f, 0.8f, 1f, 0.72f)) { Transparent = true, Emission = new Color(0.12f, 0.25f, 0.4f) };
        var core = new Material("IceCore", new Color(0.9f, 0.97f, 1f, 0.9f)) { Transparent = true, Emission = new Color(0.3f, 0.38f, 0.45f) };
        // A child carries the model so that the tilts below turn only what is drawn; the box
        // collider and the downward forward stay with the root.
        var model = new SceneObject("Model", root.Transform);
        Shapes.Part(model, "Block", PrimitiveType.Box, ice, Vector3.Zero, new Vector3(Size), new Vector3(12, 30, 8));
        Shapes.Part(model, "Core", PrimitiveType.Box, core, Vector3.Zero, new Vector3(Size * 0.55f), new Vector3(40, 10, 25));
        (ParticleLayer.Stream("Frost", 50f) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = Size * 0.4f, StartSpeed = new(0.2f, 1.2f), StartLifetime = new(0.3f, 0.6f),
            StartSize = new(0.6f, 1.1f), StartColor = new Color(0.85f, 0.95f, 1f), ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            Hardness = 0.8f, Emissive = true,
        }).AddTo(model);

        var cube = root.AddComponent<IceCubeController>();
        cube.rb = body;
        cube.speed = FallSpeed;
        cube.radius = Size * 0.6f;
        cube.timeDestroy = 4f;
        cube.lifeSeconds = 10f;
        cube.explode = BlastParts.Breaker(root, "Explode", 4f, 2500f);
        // The shatter effect is built in full and then switched off, so the cube carries it unseen
        // until something activates it.
        var splinters = new SceneObject("ExplodeSource", root.Transform);
        DisasterEffectTemplates.IceShatter(splinters);
        splinters.SetActive(false);
        cube.eplodeSource = splinters;
        return root;
    }
}
