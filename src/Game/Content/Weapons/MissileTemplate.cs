using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The missile: a white body with a red nose and four dark fins, pointing along -Z (its forward), with a launch
/// flash, a smoke trail and, switched off, the blast that breaks what it hits.
/// </summary>
public static class MissileTemplate
{
    public const float Speed = 95f;
    public const float ModelScale = 2f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Missile");
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 8f;
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 1f;

        var model = new SceneObject("Model", root.Transform);
        // Twice life size, so it reads as a missile across the city.
        model.Transform.LocalScale = new Vector3(ModelScale);
        BuildModel(model);

        var flash = new SceneObject("LaunchFlash", root.Transform);
        flash.Transform.LocalPosition = new Vector3(0, 0, 3.2f * ModelScale);
        WeaponEffectTemplates.LaunchFlash.AddTo(flash);

        var trail = new SceneObject("SmokeTrail", root.Transform);
        WeaponEffectTemplates.SmokeTrail(trail, new Vector3(0, 0, 3.1f * ModelScale), 1.4f);

        var missile = root.AddComponent<MistleController>();
        missile.rb = body;
        missile.speed = Speed;
        missile.radius = 2f;
        missile.timeDestroy = 3f;
        missile.ExplosionForce = 10000f;
        missile.ExplosionRadius = 1f;
        missile.explodeGO = DamageContent.ImpactDust;
        missile.explodeP = Resources.Load<SceneObject>(ResourceNames.MissileExplosion);
        missile.modelRocket = model;
        missile.trail = flash;
        missile.trailRocket = trail;
        missile.eplodeSource = BlastParts.Breaker(root, "ExplodeSource", 7.5f, 3500f);
        missile.explode = BlastParts.Push(root, "Explode", 12f, 250f, new Color(1f, 0.7f, 0.35f));
        return root;
    }

    private static void BuildModel(SceneObject model)
    {
        var white = Shapes.Paint("MissileBody", new Color(0.92f, 0.93f, 0.95f));
        var red = Shapes.Paint("MissileNose", new Color(0.86f, 0.16f, 0.12f));
        var dark = Shapes.Paint("MissileFins", new Color(0.2f, 0.22f, 0.26f));
        var flat = new Vector3(90, 0, 0);
        Shapes.Part(model, "Body", PrimitiveType.Cylinder, white, Vector3.Zero, new Vector3(0.9f, 5f, 0.9f), flat);
        Shapes.Part(model, "Band", PrimitiveType.Cylinder, red, new Vector3(0, 0, 1.4f), new Vector3(0.95f, 0.35f, 0.95f), flat);
        // The cone's tip is its local +Y; turned to point along -Z.
        Shapes.Part(model, "Nose", PrimitiveType.Cone, red, new Vector3(0, 0, -3.2f), new Vector3(0.9f, 1.6f, 0.9f), new Vector3(-90, 0, 0));
        for (var i = 0; i < 4; i++)
        {
            var fin = Shapes.Joint(model, "Fin" + i, new Vector3(0, 0, 2.1f), new Vector3(0, 0, 45 + 90 * i));
            Shapes.Part(fin, "Blade", PrimitiveType.Box, dark, new Vector3(0, 0.8f, 0.2f), new Vector3(0.1f, 1.1f, 1.4f));
        }
    }
}
