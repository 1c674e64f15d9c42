using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Weapons.Aircraft;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The flying lizard: a sea-green reptile with great flame-orange leathery wings beating hard, a crested head and a
/// long tail, that swoops out of the sky onto the tapped point, skims it claws first and climbs away. Its path is
/// laid at the tapped point itself. The model points along -Z, its forward. It is drawn large and in colours the
/// city has none of (the brick and rust of the buildings hid a red one), so it reads at the default camera.
/// </summary>
public static class FlyingLizardTemplate
{
    public const float Speed = 60f;
    public const float ModelScale = 3.4f;
    public const float ModelLift = 1.6f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("FlyingLizard");
        root.Layer = Layers.IgnoreRaycast;
        root.AddComponent<PathFollower>().Speed = Speed;
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale);
        // Raised on its path so the claws still skim the point as they did at the smaller size.
        model.Transform.LocalPosition = new Vector3(0, ModelLift, 0);
        BuildModel(model);
        var strike = root.AddComponent<FlyingLizardStrike>();
        strike.impactP = DamageContent.ImpactDust;
        return root;
    }

    /// <summary>Down out of the sky behind the point, low over it (it is reached about 2.1 s in, with the shake), and up and away.</summary>
    public static SceneObject Path() => FlightPath.Create("FlyingLizardPath",
        [new Vector3(0, 75, 110), new Vector3(0, 22, 35), new Vector3(0, 4, 0), new Vector3(0, 14, -45),
            new Vector3(0, 60, -150), new Vector3(0, 120, -320)]);

    private static void BuildModel(SceneObject model)
    {
        // A faint glow keeps the wings bright when they turn away from the sun or pass through a building's shadow.
        var skin = Shapes.Paint("LizardWingSkin", new Color(1f, 0.5f, 0.08f), new Color(0.35f, 0.12f, 0f));
        var hide = Shapes.Paint("LizardHide", new Color(0.1f, 0.5f, 0.45f));
        var belly = Shapes.Paint("LizardBelly", new Color(0.98f, 0.86f, 0.42f));
        var bone = Shapes.Paint("LizardBone", new Color(0.16f, 0.11f, 0.1f));
        var eye = Shapes.Paint("LizardEye", new Color(1f, 0.85f, 0.1f), new Color(0.7f, 0.5f, 0f));
        var flat = new Vector3(90, 0, 0);
        Shapes.Part(model, "Body", PrimitiveType.Capsule, hide, Vector3.Zero, new Vector3(2.4f, 3.4f, 2.4f), flat);
        Shapes.Part(model, "Belly", PrimitiveType.Capsule, belly, new Vector3(0, -0.6f, -0.3f), new Vector3(1.8f, 2.8f, 1.8f), flat);
        Shapes.Part(model, "Neck", PrimitiveType.Capsule, hide, new Vector3(0, 0.6f, -3.6f), new Vector3(1.1f, 1.8f, 1.1f), new Vector3(70, 0, 0));
        var head = Shapes.Joint(model, "Head", new Vector3(0, 1.2f, -5.2f));
        Shapes.Part(head, "Skull", PrimitiveType.Sphere, hide, Vector3.Zero, new Vector3(1.5f, 1.3f, 2f));
        Shapes.Part(head, "Beak", PrimitiveType.Cone, bone, new Vector3(0, -0.1f, -2.2f), new Vector3(0.8f, 3f, 0.6f), new Vector3(-90, 0, 0));
        Shapes.Part(head, "Crest", PrimitiveType.Cone, skin, new Vector3(0, 0.6f, 1.4f), new Vector3(0.3f, 2.6f, 1f), new Vector3(110, 0, 0));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Part(head, "Eye", PrimitiveType.Sphere, eye, new Vector3(side * 0.6f, 0.3f, -0.5f), new Vector3(0.35f));
        Shapes.Part(model, "Tail", PrimitiveType.Cone, hide, new Vector3(0, 0.1f, 4.5f), new Vector3(0.7f, 5f, 0.5f), new Vector3(90, 0, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = Shapes.Joint(model, side < 0 ? "LeftWing" : "RightWing", new Vector3(side * 1f, 0.6f, -1f));
            Shapes.Part(shoulder, "Arm", PrimitiveType.Box, bone, new Vector3(side * 4.5f, 0.2f, -0.6f), new Vector3(9f, 0.35f, 0.35f));
            Shapes.Part(shoulder, "Membrane", PrimitiveType.Box, skin, new Vector3(side * 4.5f, 0, 1.2f), new Vector3(9f, 0.1f, 3.6f));
            Shapes.Part(shoulder, "Tip", PrimitiveType.Box, skin, new Vector3(side * 10.5f, 0, 0.5f), new Vector3(3.4f, 0.1f, 2.2f), new Vector3(0, side * 20f, 0));
            var flap = shoulder.AddComponent<WingFlap>();
            flap.degrees = side * 40f;
            flap.beatsPerSecond = 1.7f;
            foreach (var z in new[] { -0.2f, 0.6f })
                Shapes.Part(model, "Claw", PrimitiveType.Cone, bone, new Vector3(side * 0.7f, -1.6f, 1.2f + z), new Vector3(0.25f, 0.9f, 0.25f),
                    new Vector3(180, 0, 0));
        }
    }
}
