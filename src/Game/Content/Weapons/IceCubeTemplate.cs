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
    public const float Size = 4f;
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

        var ice = new Material("Ice", new Color(0.78f, 0.92f, 1f, 0.6f)) { Transparent = true, Emission = new Color(0.1f, 0.16f, 0.22f) };
        var core = new Material("IceCore", new Color(0.92f, 0.98f, 1f, 0.85f)) { Transparent = true, Emission = new Color(0.2f, 0.26f, 0.3f) };
        var model = new SceneObject("Model", root.Transform);
        Shapes.Part(model, "Block", PrimitiveType.Box, ice, Vector3.Zero, new Vector3(Size), new Vector3(12, 30, 8));
        Shapes.Part(model, "Core", PrimitiveType.Box, core, Vector3.Zero, new Vector3(Size * 0.55f), new Vector3(40, 10, 25));

        var cube = root.AddComponent<IceCubeController>();
        cube.rb = body;
        cube.speed = FallSpeed;
        cube.radius = Size * 0.6f;
        cube.timeDestroy = 4f;
        cube.lifeSeconds = 10f;
        cube.explode = BlastParts.Breaker(root, "Explode", 4f, 2500f);
        var splinters = new SceneObject("ExplodeSource", root.Transform);
        DisasterEffectTemplates.IceShatter(splinters);
        splinters.SetActive(false);
        cube.eplodeSource = splinters;
        return root;
    }
}
