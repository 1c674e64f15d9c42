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
    public const float WheelRadius = 6f;
    public const float WheelWidth = 4.5f;
    public const float TankScale = 2.3f;
    public const float TankHeight = 2f * TankScale;
    public const float WarningShaftHeight = 45f;
    public const float WarningShaftWidth = 2.4f;
    public const float GasBlastRadius = 15f;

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
        var envelope = new Vector3(0, BalloonStringLength + 4.2f, 0);
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 4f;
        collider.Center = envelope;
        // It floats past ledges and rubble rather than catching on them.
        collider.IsTrigger = true;
        var red = Shapes.Paint("BalloonRed", new Color(0.9f, 0.12f, 0.12f), new Color(0.15f, 0.02f, 0.02f));
        Shapes.Part(root, "Envelope", PrimitiveType.Sphere, red, envelope, new Vector3(8f, 9.5f, 8f));
        Shapes.Part(root, "Shine", PrimitiveType.Sphere, Shapes.Paint("BalloonShine", new Color(1f, 0.6f, 0.6f), new Color(0.4f, 0.2f, 0.2f)),
            envelope + new Vector3(-1.7f, 2.4f, -2.9f), new Vector3(1.6f, 2.2f, 1.6f));
        Shapes.Part(root, "Knot", PrimitiveType.Cone, red, envelope - new Vector3(0, 5.1f, 0), new Vector3(1.1f, 1.2f, 1.1f), new Vector3(180, 0, 0));
        var end = new SceneObject("StringEnd", root.Transform);
        end.Transform.LocalPosition = Vector3.Zero;
        var line = root.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Points = [envelope - new Vector3(0, 5.6f, 0), new Vector3(0.4f, BalloonStringLength * 0.45f, 0), Vector3.Zero];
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
        // Lit a little from within, so the tank reads as red in the shade of the buildings too.
        var red = Shapes.Paint("TankRed", new Color(0.95f, 0.1f, 0.07f), new Color(0.3f, 0.03f, 0.02f));
        var yellow = Shapes.Paint("TankHazard", new Color(1f, 0.82f, 0.1f), new Color(0.3f, 0.24f, 0.02f));
        var steel = Shapes.Paint("TankSteel", new Color(0.78f, 0.8f, 0.84f));
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(TankScale);
        Shapes.Part(model, "Body", PrimitiveType.Capsule, red, Vector3.Zero, new Vector3(2.6f, 2f, 2.6f));
        Shapes.Part(model, "Band", PrimitiveType.Cylinder, yellow, new Vector3(0, 0.5f, 0), new Vector3(2.65f, 0.45f, 2.65f));
        Shapes.Part(model, "LowBand", PrimitiveType.Cylinder, yellow, new Vector3(0, -0.7f, 0), new Vector3(2.65f, 0.2f, 2.65f));
        Shapes.Part(model, "Collar", PrimitiveType.Cylinder, steel, new Vector3(0, 2.1f, 0), new Vector3(1.1f, 0.4f, 1.1f));
        Shapes.Part(model, "Valve", PrimitiveType.Box, steel, new Vector3(0, 2.5f, 0), new Vector3(0.9f, 0.25f, 0.25f));
        Shapes.Part(model, "Foot", PrimitiveType.Cylinder, steel, new Vector3(0, -1.9f, 0), new Vector3(2.2f, 0.3f, 2.2f));
        var lamp = Shapes.Part(model, "Warning", PrimitiveType.Sphere, Shapes.Paint("TankLamp", new Color(1f, 0.85f, 0.2f), new Color(1f, 0.7f, 0.1f)),
            new Vector3(0, 2.9f, 0), new Vector3(0.7f));
        Blink(model, lamp, GasTrap.FuseSeconds);
        // A warning shaft over the tank shows where it stands from afar, above the roofs when it stands in a building.
        var shaft = Shapes.Part(root, "WarningShaft", PrimitiveType.Cylinder,
            new Material("TankWarningShaft", new Color(1f, 0.3f, 0.08f, 0.45f)) { Transparent = true, Unlit = true, Emission = new Color(1f, 0.3f, 0.05f) },
            new Vector3(0, TankScale * 3.2f + WarningShaftHeight * 0.5f, 0), new Vector3(WarningShaftWidth, WarningShaftHeight, WarningShaftWidth));
        Blink(root, shaft, GasTrap.FuseSeconds);

        var tank = root.AddComponent<GasTrap>();
        tank.explosion = BlastParts.Push(root, "Explosion", 16f, 320f, new Color(1f, 0.65f, 0.3f));
        tank.explodeSource = BlastParts.Breaker(root, "ExplodeSource", 11f, 4500f);
        tank.explodeP = Resources.Load<SceneObject>(ResourceNames.GasExplosion);
        tank.radius = TankHeight + 0.5f;
        return root;
    }

    /// <summary>Blinks <paramref name="lamp"/> faster and faster for <paramref name="seconds"/>, until the trap goes off.</summary>
    private static void Blink(SceneObject holder, SceneObject lamp, float seconds)
    {
        var blink = holder.AddComponent<BlinkLight>();
        blink.lamp = lamp;
        blink.period = 0.5f;
        blink.onSeconds = 0.2f;
        blink.hurryOverSeconds = seconds;
        blink.hurry = 4f;
    }

    /// <summary>A gas tank bursting: a bomb's blast, wider, under a rolling ball of flame that climbs into black smoke.</summary>
    public static SceneObject GasExplosion()
    {
        var effect = ParticlePreset.Effect("GasExplosion", [.. EffectTemplates.BombExplosionLayers(0.6f * GasBlastRadius), .. GasFireballLayers], returnAfter: 5f);
        EffectTemplates.AddGlare(effect, 4f, new Color(1f, 0.6f, 0.25f), 7f * GasBlastRadius, 5f, 1f);
        return effect;
    }

    /// <summary>Flame that stays orange as it rolls up and darkens to soot, drawn over rather than added, so a ball of it does not burn out to white.</summary>
    private static readonly ColorGradient RollingFire = new(
        (0f, new Color(1f, 0.8f, 0.3f, 0.9f)),
        (0.3f, new Color(1f, 0.45f, 0.08f, 0.85f)),
        (0.7f, new Color(0.7f, 0.16f, 0.03f, 0.6f)),
        (1f, new Color(0.15f, 0.08f, 0.05f, 0f)));

    private static readonly ParticleLayer[] GasFireballLayers =
    [
        ParticleLayer.Burst("RollingFire", 36) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 0.3f * GasBlastRadius, StartSpeed = new(0.3f * GasBlastRadius, 0.8f * GasBlastRadius),
            StartLifetime = new(1.1f, 1.8f), StartSize = new(0.9f * GasBlastRadius, 1.4f * GasBlastRadius),
            SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1.2f), (1f, 0.8f)), ColorOverLifetime = RollingFire,
            GravityModifier = -0.35f, Drag = 1.5f,
        },
        ParticleLayer.Burst("Plume", 18, 0.6f) with
        {
            LocalPosition = new Vector3(0, 0.5f * GasBlastRadius, 0), Shape = ParticleShape.Sphere, ShapeRadius = 0.4f * GasBlastRadius,
            StartSpeed = new(0.2f * GasBlastRadius, 0.5f * GasBlastRadius), StartLifetime = new(3f, 4.5f),
            StartSize = new(1.1f * GasBlastRadius, 1.6f * GasBlastRadius), SizeOverLifetime = FloatCurve.Linear(0.8f, 2f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.1f, 0.09f, 0.09f), 0.8f), GravityModifier = -0.3f, Drag = 0.8f,
        },
    ];

    public static SceneObject SpikeWheel()
    {
        var root = SceneObject.CreateTemplate("SpikeWheel");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(0, WheelRadius + 0.3f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 400f;
        root.AddComponent<SphereCollider>().Radius = WheelRadius;
        // A bright rust-orange drum with dark iron rims and white spikes: it reads against the grey streets and
        // roofs edge-on as well as from the side.
        var drum = Shapes.Paint("WheelDrum", new Color(0.9f, 0.36f, 0.08f), new Color(0.28f, 0.09f, 0.01f));
        var iron = Shapes.Paint("WheelIron", new Color(0.16f, 0.16f, 0.18f));
        var hub = Shapes.Paint("WheelHub", new Color(0.95f, 0.8f, 0.1f), new Color(0.25f, 0.2f, 0.02f));
        var spike = Shapes.Paint("WheelSpike", new Color(0.95f, 0.96f, 0.98f), new Color(0.3f, 0.3f, 0.32f));
        var model = new SceneObject("Model", root.Transform);
        // The axle is the local X axis: the wheel rolls along its forward.
        var side = new Vector3(0, 0, 90);
        Shapes.Part(model, "Drum", PrimitiveType.Cylinder, drum, Vector3.Zero, new Vector3(WheelRadius * 2f, WheelWidth, WheelRadius * 2f), side);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var face = new Vector3(x * (WheelWidth + 0.2f), 0, 0);
            Shapes.Part(model, "Rim", PrimitiveType.Cylinder, iron, face, new Vector3(WheelRadius * 2.05f, 0.3f, WheelRadius * 2.05f), side);
            Shapes.Part(model, "Hub", PrimitiveType.Cylinder, hub, face * 1.05f, new Vector3(3.2f, 0.5f, 3.2f), side);
            // Crossed bars on each face show the wheel turning.
            for (var i = 0; i < 2; i++)
            {
                var bar = Shapes.Joint(model, "Spoke" + i, face * 1.03f, new Vector3(i * 90f, 0, 0));
                Shapes.Part(bar, "Bar", PrimitiveType.Box, hub, Vector3.Zero, new Vector3(0.4f, WheelRadius * 1.8f, 0.7f));
            }
        }
        for (var i = 0; i < 12; i++)
        {
            var joint = Shapes.Joint(model, "Spikes" + i, Vector3.Zero, new Vector3(i * 30f, 0, 0));
            foreach (var x in new[] { -0.27f, 0.27f })
                Shapes.Part(joint, "Spike", PrimitiveType.Cone, spike, new Vector3(x * WheelWidth, WheelRadius + 1f, 0), new Vector3(1.2f, 2.2f, 1.2f));
        }
        var ahead = new SceneObject("Direction", root.Transform);
        ahead.Transform.LocalPosition = new Vector3(0, 0, -10f);
        // Until it sets off, a blinking shaft over it shows where it waits.
        var marker = new SceneObject("Marker", root.Transform);
        var shaft = Shapes.Part(marker, "WarningShaft", PrimitiveType.Cylinder,
            new Material("WheelWarningShaft", new Color(1f, 0.55f, 0.05f, 0.45f)) { Transparent = true, Unlit = true, Emission = new Color(1f, 0.5f, 0.05f) },
            new Vector3(0, WheelRadius + 2f + WarningShaftHeight * 0.5f, 0), new Vector3(WarningShaftWidth, WarningShaftHeight, WarningShaftWidth));
        Blink(marker, shaft, 3f);

        var wheel = root.AddComponent<SpikeWheelControll>();
        wheel.rb = body;
        wheel.dirTrf = ahead.Transform;
        wheel.marker = marker;
        wheel.speed = 28f;
        wheel.radius = WheelRadius + 0.6f;
        return root;
    }
}
