using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Aircraft;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The balloon, the gas tank and the spike wheel: a red balloon on a string that carries a piece away, a red gas
/// tank that bursts into a fireball, and a spiked iron wheel that rolls off and crushes what it meets.
/// </summary>
public static class TrapTemplates
{
    public const float WheelRadius = 4.5f;
    public const float TankHeight = 3f;

    /// <summary>Height of the balloon's envelope above the end of its string, which is where the balloon is set down.</summary>
    public const float BalloonStringLength = 11f;

    public static SceneObject Balloon()
    {
        var root = SceneObject.CreateTemplate("Balloon");
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        body.Drag = 1.5f;
        // The body is the envelope; the object's origin is the end of the string, so the piece it grabs hangs there.
        var envelope = new Vector3(0, BalloonStringLength + 3f, 0);
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 3f;
        collider.Center = envelope;
        // It floats past ledges and rubble rather than catching on them.
        collider.IsTrigger = true;
        var red = Shapes.Paint("BalloonRed", new Color(0.9f, 0.12f, 0.12f), new Color(0.15f, 0.02f, 0.02f));
        Shapes.Part(root, "Envelope", PrimitiveType.Sphere, red, envelope, new Vector3(6f, 7f, 6f));
        Shapes.Part(root, "Shine", PrimitiveType.Sphere, Shapes.Paint("BalloonShine", new Color(1f, 0.6f, 0.6f), new Color(0.4f, 0.2f, 0.2f)),
            envelope + new Vector3(-1.3f, 1.8f, -2.2f), new Vector3(1.2f, 1.6f, 1.2f));
        Shapes.Part(root, "Knot", PrimitiveType.Cone, red, envelope - new Vector3(0, 3.8f, 0), new Vector3(0.9f, 1f, 0.9f), new Vector3(180, 0, 0));
        var end = new SceneObject("StringEnd", root.Transform);
        end.Transform.LocalPosition = Vector3.Zero;
        var line = root.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Points = [envelope - new Vector3(0, 4.2f, 0), new Vector3(0.4f, BalloonStringLength * 0.45f, 0), Vector3.Zero];
        line.Width = 0.12f;
        line.StartColor = line.EndColor = new Color(0.95f, 0.95f, 0.9f);

        var balloon = root.AddComponent<BalloonController>();
        balloon.rb = body;
        balloon.speed = 12f;
        balloon.radius = 8f;
        balloon.pullForce = 900f;
        balloon.explodeTrf = end.Transform;
        return root;
    }

    public static SceneObject GasTank()
    {
        var root = SceneObject.CreateTemplate("GasTank");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(0, TankHeight, 0);
        var red = Shapes.Paint("TankRed", new Color(0.86f, 0.1f, 0.08f));
        var white = Shapes.Paint("TankWhite", new Color(0.95f, 0.95f, 0.92f));
        var steel = Shapes.Paint("TankSteel", new Color(0.55f, 0.57f, 0.6f));
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(1.5f);
        Shapes.Part(model, "Body", PrimitiveType.Capsule, red, Vector3.Zero, new Vector3(2.6f, 2f, 2.6f));
        Shapes.Part(model, "Band", PrimitiveType.Cylinder, white, new Vector3(0, 0.4f, 0), new Vector3(2.65f, 0.35f, 2.65f));
        Shapes.Part(model, "Collar", PrimitiveType.Cylinder, steel, new Vector3(0, 2.1f, 0), new Vector3(1.1f, 0.4f, 1.1f));
        Shapes.Part(model, "Valve", PrimitiveType.Box, steel, new Vector3(0, 2.5f, 0), new Vector3(0.9f, 0.25f, 0.25f));
        Shapes.Part(model, "Foot", PrimitiveType.Cylinder, steel, new Vector3(0, -1.9f, 0), new Vector3(2.2f, 0.3f, 2.2f));
        var lamp = Shapes.Part(model, "Warning", PrimitiveType.Sphere, Shapes.Paint("TankLamp", new Color(1f, 0.85f, 0.2f), new Color(1f, 0.7f, 0.1f)),
            new Vector3(0, 2.9f, 0), new Vector3(0.45f));
        var blink = model.AddComponent<BlinkLight>();
        blink.lamp = lamp;
        blink.period = 0.5f;

        var tank = root.AddComponent<GasTrap>();
        tank.explosion = BlastParts.Push(root, "Explosion", 16f, 320f, new Color(1f, 0.65f, 0.3f));
        tank.explodeSource = BlastParts.Breaker(root, "ExplodeSource", 11f, 4500f);
        tank.explodeP = Resources.Load<SceneObject>(ResourceNames.GasExplosion);
        tank.radius = TankHeight + 0.5f;
        return root;
    }

    public static SceneObject GasExplosion() =>
        ParticlePreset.Effect("GasExplosion", EffectTemplates.BombExplosionLayers(11f), returnAfter: 5f);

    public static SceneObject SpikeWheel()
    {
        var root = SceneObject.CreateTemplate("SpikeWheel");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(0, WheelRadius + 0.3f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 400f;
        root.AddComponent<SphereCollider>().Radius = WheelRadius;
        var iron = Shapes.Paint("WheelIron", new Color(0.24f, 0.24f, 0.26f));
        var rust = Shapes.Paint("WheelRust", new Color(0.55f, 0.3f, 0.16f));
        var spike = Shapes.Paint("WheelSpike", new Color(0.8f, 0.82f, 0.85f));
        var model = new SceneObject("Model", root.Transform);
        // The axle is the local X axis: the wheel rolls along its forward.
        Shapes.Part(model, "Tyre", PrimitiveType.Cylinder, iron, Vector3.Zero, new Vector3(WheelRadius * 2f, 2.2f, WheelRadius * 2f), new Vector3(0, 0, 90));
        Shapes.Part(model, "Hub", PrimitiveType.Cylinder, rust, Vector3.Zero, new Vector3(2.4f, 2.8f, 2.4f), new Vector3(0, 0, 90));
        for (var i = 0; i < 12; i++)
        {
            var joint = Shapes.Joint(model, "Spoke" + i, Vector3.Zero, new Vector3(i * 30f, 0, 0));
            Shapes.Part(joint, "Spike", PrimitiveType.Cone, spike, new Vector3(0, WheelRadius + 0.7f, 0), new Vector3(0.8f, 1.6f, 0.8f));
        }
        var ahead = new SceneObject("Direction", root.Transform);
        ahead.Transform.LocalPosition = new Vector3(0, 0, -10f);

        var wheel = root.AddComponent<SpikeWheelControll>();
        wheel.rb = body;
        wheel.dirTrf = ahead.Transform;
        wheel.speed = 28f;
        wheel.radius = WheelRadius + 0.6f;
        return root;
    }
}
