/*
 * Builds the templates for the bomber strike: the plane, its flight path, the bomb, and the
 * explosion and blast the bomb leaves. They are tied together by resource names and not by direct
 * calls: Create loads the bomb by name, and Bomb loads its explosion and blast the same way, so
 * those names have to resolve when the methods run. Each method only assembles objects and fills
 * in fields; flying, dropping and blowing up are left to the components it attaches.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Aircraft;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The bomber: a grey four-engined plane with spinning propellers that crosses the city from left to right over
/// the tapped point, its path, and the olive bombs it lets fall. Models point along -Z, their forward.
/// </summary>
public static class BomberTemplate
{
    /// <summary>
    /// RunIn is derived from this, so a faster plane starts further back and still takes three
    /// seconds to the tapped point: 50 * 3 = 150 units.
    /// </summary>
    public const float Speed = 50f;
    public const float BombSpeed = 30f;
    /// <summary>Where the path starts behind the tapped point: the plane is over it three seconds after the strike.</summary>
    public const float RunIn = Speed * 3f;
    /// <summary>
    /// Path ends this far beyond the tapped point, about 6.4 seconds of flight at Speed, and climbs
    /// 20 units on the way, most of it in the second half.
    /// </summary>
    public const float RunOut = 320f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Bomber");
        root.Layer = Layers.IgnoreRaycast;
        var follower = root.AddComponent<PathFollower>();
        follower.Speed = Speed;
        var model = new SceneObject("Model", root.Transform);
        // Scaling the child leaves the root at scale 1. The wing, 30 wide in the model's units,
        // comes out at 72.
        model.Transform.LocalScale = new Vector3(2.4f);
        BuildModel(model);
        root.AddComponent<PlaneBombController>().BombPlane = Resources.Load<SceneObject>(ResourceNames.BomberBomb);
        return root;
    }

    /// <summary>A level run across the city, laid out along the spawn point's forward through the tapped point.</summary>
    public static SceneObject Path() => FlightPath.Create("BomberPath",
        [new Vector3(0, 0, RunIn), new Vector3(0, 0, 0), new Vector3(0, 6, -RunOut * 0.5f), new Vector3(0, 20, -RunOut)]);

    public static SceneObject Bomb()
    {
        var root = SceneObject.CreateTemplate("BomberBomb");
        root.Layer = Layers.IgnoreRaycast;
        // Nose down and a little ahead, so a stick of bombs keeps some of the plane's way as it falls.
        root.Transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(new Vector3(-0.45f, -1f, 0)));
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 20f;
        // Sits on the unscaled root, so the model's 1.5 does not enlarge it; a change to the
        // model's scale needs a matching change here.
        root.AddComponent<SphereCollider>().Radius = 1f;
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(1.5f);
        var olive = Shapes.Paint("BombOlive", new Color(0.33f, 0.36f, 0.24f));
        var dark = Shapes.Paint("BombFins", new Color(0.16f, 0.17f, 0.15f));
        // A quarter turn about X lays a cylinder's long axis, its Y, along Z, the bomb's own line
        // of flight.
        var flat = new Vector3(90, 0, 0);
        Shapes.Part(model, "Body", PrimitiveType.Sphere, olive, Vector3.Zero, new Vector3(1.1f, 1.1f, 3f));
        Shapes.Part(model, "Band", PrimitiveType.Cylinder, Shapes.Paint("BombBand", new Color(0.9f, 0.75f, 0.2f)),
            new Vector3(0, 0, -0.7f), new Vector3(1.02f, 0.15f, 1.02f), flat);
        for (var i = 0; i < 4; i++)
        {
            // The joint sits at the tail end, since forward is -Z, and is turned to 45, 135, 225
            // or 315 degrees. The blade is offset along the joint's own Y, so the turn swings it
            // outwards and the four form an X.
            var fin = Shapes.Joint(model, "Fin" + i, new Vector3(0, 0, 1.5f), new Vector3(0, 0, 45 + 90 * i));
            Shapes.Part(fin, "Blade", PrimitiveType.Box, dark, new Vector3(0, 0.45f, 0), new Vector3(0.08f, 0.8f, 0.9f));
        }

        var bomb = root.AddComponent<BombPlaneController>();
        bomb.rb = body;
        bomb.speed = BombSpeed;
        bomb.radius = 1.6f;
        // Taken from the controller's own constant, so the two cannot drift apart.
        bomb.timeDestroy = BombPlaneController.RemoveAfterBlastSeconds;
        bomb.explodeGO = DamageContent.ImpactDust;
        bomb.explodeP = Resources.Load<SceneObject>(ResourceNames.BomberExplosion);
        bomb.blast = Resources.Load<SceneObject>(ResourceNames.BomberBlast);
        bomb.model = model;
        return root;
    }

    public static SceneObject Explosion() => ParticlePreset.Effect("BomberExplosion", EffectTemplates.BombExplosionLayers(8f));

    /// <summary>What a bomb leaves where it blew: a breaker for the buildings and a push for the loose pieces.</summary>
    public static SceneObject Blast()
    {
        var root = SceneObject.CreateTemplate("BomberBlast");
        root.Layer = Layers.IgnoreRaycast;
        var blast = root.AddComponent<BlastObjects>();
        // Both children come back switched off, and BlastObjects holds the references needed to
        // switch them on. The push reaches 12 against the breaker's 8, so it also moves loose
        // pieces lying outside the broken area. Its flash lights 12 * 4 = 48 units around.
        blast.explodeSource = BlastParts.Breaker(root, "ExplodeSource", 8f, 4000f);
        blast.explodeGO = BlastParts.Push(root, "ExplodeGO", 12f, 260f, new Color(1f, 0.7f, 0.35f));
        return root;
    }

    private static void BuildModel(SceneObject model)
    {
        var grey = Shapes.Paint("BomberGrey", new Color(0.46f, 0.49f, 0.53f));
        var dark = Shapes.Paint("BomberDark", new Color(0.22f, 0.24f, 0.27f));
        var glass = Shapes.Paint("BomberGlass", new Color(0.3f, 0.45f, 0.6f));
        var flat = new Vector3(90, 0, 0);
        // Turned by flat, the scale's middle value is the length along Z: 18 units centred on the
        // origin, which is why the nose sits at -9.
        Shapes.Part(model, "Fuselage", PrimitiveType.Cylinder, grey, Vector3.Zero, new Vector3(2.6f, 18f, 2.6f), flat);
        Shapes.Part(model, "Nose", PrimitiveType.Sphere, grey, new Vector3(0, 0, -9f), new Vector3(2.6f, 2.6f, 3.2f));
        Shapes.Part(model, "Cockpit", PrimitiveType.Sphere, glass, new Vector3(0, 1f, -8.2f), new Vector3(1.8f, 1.2f, 2.2f));
        Shapes.Part(model, "Tail", PrimitiveType.Cone, grey, new Vector3(0, 0.3f, 10.5f), new Vector3(2.3f, 3.5f, 2.3f), flat);
        Shapes.Part(model, "Wing", PrimitiveType.Box, grey, new Vector3(0, 0, -1f), new Vector3(30f, 0.35f, 4.2f));
        Shapes.Part(model, "Stabiliser", PrimitiveType.Box, grey, new Vector3(0, 0.4f, 11.5f), new Vector3(10f, 0.25f, 2.2f));
        Shapes.Part(model, "Fin", PrimitiveType.Box, dark, new Vector3(0, 2.4f, 11.6f), new Vector3(0.3f, 4f, 2.4f));
        Shapes.Part(model, "BombBay", PrimitiveType.Box, dark, new Vector3(0, -1.3f, 0), new Vector3(1.4f, 0.1f, 5f));
        foreach (var x in new[] { -10f, -5f, 5f, 10f })
        {
            Shapes.Part(model, "Engine", PrimitiveType.Cylinder, dark, new Vector3(x, -0.3f, -2.4f), new Vector3(1.1f, 2.2f, 1.1f), flat);
            // The hub is a joint of its own, so spinning it turns the two crossed blades and
            // leaves the engine still.
            var prop = Shapes.Joint(model, "Propeller", new Vector3(x, -0.3f, -4.7f));
            Shapes.Part(prop, "Blade", PrimitiveType.Box, dark, Vector3.Zero, new Vector3(3.6f, 0.3f, 0.08f));
            Shapes.Part(prop, "Blade", PrimitiveType.Box, dark, Vector3.Zero, new Vector3(0.3f, 3.6f, 0.08f));
            var spin = prop.AddComponent<SpinPart>();
            spin.axis = Vector3.UnitZ;
            // Nearly four turns a second, about the line of flight.
            spin.degreesPerSecond = 1400f;
        }
    }
}
