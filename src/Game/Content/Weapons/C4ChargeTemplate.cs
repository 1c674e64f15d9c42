using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The C4 charge: a block of putty-coloured explosive with a black detonator and a blinking red light, and,
/// switched off, the blast that breaks the building it sticks to. It has no collider, so taps and rays pass it.
/// </summary>
public static class C4ChargeTemplate
{
    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("C4Charge");
        root.Layer = Layers.IgnoreRaycast;

        // Oversized, so a planted charge can be seen on a building from the default view.
        var model = new SceneObject("C4", root.Transform);
        model.Transform.LocalScale = new Vector3(2.2f);
        model.AddComponent<TurnToViewer>();
        var putty = Shapes.Paint("C4Putty", new Color(0.82f, 0.74f, 0.52f));
        var black = Shapes.Paint("C4Detonator", new Color(0.12f, 0.12f, 0.13f));
        var wire = Shapes.Paint("C4Wire", new Color(0.9f, 0.2f, 0.15f));
        Shapes.Part(model, "Block", PrimitiveType.Box, putty, new Vector3(0, 0.9f, 0), new Vector3(2.6f, 1.8f, 1.6f));
        Shapes.Part(model, "Tape", PrimitiveType.Box, black, new Vector3(0, 0.9f, 0), new Vector3(2.7f, 0.35f, 1.7f));
        Shapes.Part(model, "Detonator", PrimitiveType.Box, black, new Vector3(0, 1.95f, 0), new Vector3(1.1f, 0.35f, 0.9f));
        Shapes.Part(model, "Wire", PrimitiveType.Cylinder, wire, new Vector3(0.75f, 1.7f, 0), new Vector3(0.12f, 0.8f, 0.12f),
            new Vector3(0, 0, 35));
        var lamp = Shapes.Part(model, "Lamp", PrimitiveType.Sphere,
            Shapes.Paint("C4Lamp", new Color(1f, 0.15f, 0.1f), new Color(1f, 0.1f, 0.05f)), new Vector3(-0.3f, 2.25f, 0),
            new Vector3(0.45f));
        var glow = lamp.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.15f, 0.1f);
        glow.Range = 8f;
        glow.Intensity = 2f;
        var blink = model.AddComponent<BlinkLight>();
        blink.lamp = lamp;

        var charge = root.AddComponent<BombC4Controller>();
        charge.c4fbx = model;
        charge.explodeP = Resources.Load<SceneObject>(ResourceNames.BombExplosion);
        charge.Explode = BlastParts.Breaker(root, "Explode", 8f, 4000f);
        charge.ExplodeForce = BlastParts.Push(root, "ExplodeForce", 12f, 300f, new Color(1f, 0.75f, 0.4f));
        return root;
    }
}
