/*
 * Builds the templates for a strafing run: the plane, the curve it flies and the bullet it fires.
 * Create puts a path follower and a shooting controller on the root and hangs the scaled model and
 * an unscaled muzzle below it. Path lays its points so that the dive is aimed at the ground under
 * the tapped point. The flight runs from positive to negative Z, which matches the way the models
 * face.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Effects;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Aircraft;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The gunship: a dark twin-boom attack plane with a nose cannon that dives at the tapped point, strafes it and
/// pulls away; its path, and its tracer bullets. Models point along -Z, their forward.
/// </summary>
public static class GunshipTemplate
{
    public const float Speed = 70f;
    /// <summary>
    /// Well above the plane's own 70, so shots draw ahead of the gunship instead of hanging at its
    /// nose.
    /// </summary>
    public const float BulletSpeed = 200f;
    /// <summary>The dive's slope: steep enough that the gun, pointing along the flight, covers the tapped point.</summary>
    public const float DiveDegrees = 35f;
    /// <summary>How far short of the tapped point the dive starts.</summary>
    public const float DiveStart = 160f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Gunship");
        root.Layer = Layers.IgnoreRaycast;
        root.AddComponent<PathFollower>().Speed = Speed;
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(2.2f);
        BuildModel(model);
        var muzzle = new SceneObject("Muzzle", root.Transform);
        // The muzzle hangs from the root, outside the scaled model, so its offset is multiplied by
        // the model's 2.2 here. That puts it at about (0, -2, -18.9), in line with the cannon. If
        // the model's scale changes, this factor must change with it.
        muzzle.Transform.LocalPosition = new Vector3(0, -0.9f, -8.6f) * 2.2f;
        (WeaponEffectTemplates.LaunchFlash with { StartSize = new(1.5f, 2.5f), StartLifetime = new(0.05f, 0.1f) }).AddTo(muzzle);
        var gunship = root.AddComponent<PlaneShootController>();
        // The bullet is fetched by resource name, so that name has to resolve to a bullet template
        // for the gun to have something to fire.
        gunship.bullet = Resources.Load<SceneObject>(ResourceNames.GunshipBullet);
        gunship.muzzle = muzzle.Transform;
        return root;
    }

    /// <summary>
    /// A dive along a straight line through the ground under the tapped point (the path stands at the spawn point's
    /// height over it), then a climb away over the city.
    /// </summary>
    public static SceneObject Path()
    {
        // The path's origin is this far above the ground, so ground level is -height in its
        // coordinates.
        var height = LaunchPads.FlightLine.Y;
        var slope = DiveDegrees * MathF.PI / 180f;
        // Gives the point d units back up the dive line from the ground under the target. For d =
        // 160 at 35 degrees that is about 92 above the ground and 131 behind.
        Vector3 OnDive(float d) => new(0, -height + MathF.Sin(slope) * d, MathF.Cos(slope) * d);
        // The first two points lie on the dive line. The third is 48 above the ground at Z 35,
        // where the line itself would be at about 24.5, so the plane is already pulling out there.
        // The last three heights are measured from the path's origin, not from the ground.
        return FlightPath.Create("GunshipPath",
            [OnDive(DiveStart), OnDive(90f), new Vector3(0, -height + 48f, 35f), new Vector3(0, 15f, -25f),
                new Vector3(0, 45f, -120f), new Vector3(0, 90f, -300f)]);
    }

    public static SceneObject Bullet()
    {
        var root = SceneObject.CreateTemplate("GunshipBullet");
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        // Without gravity the shot keeps to the line it was fired along.
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.4f;

        var tracer = new SceneObject("Tracer", root.Transform);
        var line = tracer.AddComponent<LineRenderer>();
        // Local points make the streak move and turn with the bullet. It runs from the bullet to 9
        // units behind it, since forward is -Z, and thins and fades out towards that end.
        line.UseWorldSpace = false;
        line.Points = [Vector3.Zero, new Vector3(0, 0, 9f)];
        line.StartWidth = 0.6f;
        line.EndWidth = 0.1f;
        line.StartColor = new Color(1f, 0.95f, 0.6f);
        line.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
        line.Additive = true;
        // The slug is a child of the tracer, so hiding or removing the tracer takes the streak and
        // the slug together.
        Shapes.Part(tracer, "Slug", PrimitiveType.Sphere,
            Shapes.Paint("TracerHot", new Color(1f, 0.9f, 0.5f), new Color(1f, 0.8f, 0.3f)), Vector3.Zero, new Vector3(0.5f, 0.5f, 1.6f));

        var bullet = root.AddComponent<GunshipBullet>();
        bullet.rb = body;
        bullet.speed = BulletSpeed;
        bullet.radius = 0.9f;
        bullet.timeDestroy = 0.5f;
        bullet.ExplosionForce = 5000f;
        bullet.ExplosionRadius = 1.2f;
        bullet.explodeGO = DamageContent.ImpactDust;
        bullet.impactP = DamageContent.ImpactDust;
        bullet.tracer = tracer;
        bullet.explodeSource = BlastParts.Breaker(root, "ExplodeSource", 3.5f, 2500f);
        return root;
    }

    private static void BuildModel(SceneObject model)
    {
        var body = Shapes.Paint("GunshipBody", new Color(0.26f, 0.3f, 0.27f));
        var belly = Shapes.Paint("GunshipBelly", new Color(0.62f, 0.65f, 0.66f));
        var dark = Shapes.Paint("GunshipDark", new Color(0.1f, 0.1f, 0.11f));
        var glass = Shapes.Paint("GunshipGlass", new Color(0.55f, 0.75f, 0.85f));
        // Cylinders stand along Y, and this quarter turn lays them along the line of flight.
        var flat = new Vector3(90, 0, 0);
        Shapes.Part(model, "Pod", PrimitiveType.Sphere, body, new Vector3(0, 0, -2f), new Vector3(2.4f, 2.2f, 9f));
        Shapes.Part(model, "Belly", PrimitiveType.Sphere, belly, new Vector3(0, -0.5f, -2f), new Vector3(2f, 1.4f, 8f));
        Shapes.Part(model, "Canopy", PrimitiveType.Sphere, glass, new Vector3(0, 0.9f, -4f), new Vector3(1.3f, 1.1f, 3f));
        Shapes.Part(model, "Cannon", PrimitiveType.Cylinder, dark, new Vector3(0, -0.9f, -7.2f), new Vector3(0.35f, 1.6f, 0.35f), flat);
        Shapes.Part(model, "Wing", PrimitiveType.Box, body, new Vector3(0, 0, 0), new Vector3(20f, 0.3f, 3f));
        foreach (var x in new[] { -3.6f, 3.6f })
        {
            Shapes.Part(model, "Boom", PrimitiveType.Cylinder, body, new Vector3(x, 0, 3.5f), new Vector3(0.7f, 4.5f, 0.7f), flat);
            Shapes.Part(model, "Fin", PrimitiveType.Box, body, new Vector3(x, 1.2f, 7.5f), new Vector3(0.2f, 2.4f, 1.6f));
            Shapes.Part(model, "Engine", PrimitiveType.Cylinder, dark, new Vector3(x, 0, -1.5f), new Vector3(1f, 1.5f, 1f), flat);
            var prop = Shapes.Joint(model, "Propeller", new Vector3(x, 0, -3.1f));
            Shapes.Part(prop, "Blade", PrimitiveType.Box, dark, Vector3.Zero, new Vector3(3f, 0.25f, 0.08f));
            // The blade is centred on its joint, so it turns about its own middle. At 1600 degrees
            // per second that is about 4.4 turns a second.
            prop.AddComponent<SpinPart>().axis = Vector3.UnitZ;
            prop.GetComponent<SpinPart>()!.degreesPerSecond = 1600f;
        }
        // At 7.6 wide it just spans both fins, which stand at 3.6 either side.
        Shapes.Part(model, "Tailplane", PrimitiveType.Box, body, new Vector3(0, 2.3f, 7.6f), new Vector3(7.6f, 0.2f, 1.4f));
        // The stripes reach slightly above the wing's top face at 0.15 and are a little deeper
        // than its 3, so their faces don't coincide with the wing's and flicker.
        foreach (var x in new[] { -6f, 6f })
            Shapes.Part(model, "Stripe", PrimitiveType.Box, Shapes.Paint("GunshipStripe", new Color(0.95f, 0.8f, 0.2f)),
                new Vector3(x, 0.17f, 0), new Vector3(1f, 0.05f, 3.05f));
    }
}
