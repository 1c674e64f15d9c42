/*
 * Builds the two templates of the cluster bomb: the big bomb and the bomblet it scatters. Create
 * loads the bomblet by resource name and hands it to BombBi, so that name has to resolve by then.
 * BombletModel draws the bomblet for both, strapped to the big bomb and flying alone, which keeps
 * the two looking alike. Falling, bursting and scattering belong to the attached components.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The cluster bomb: a round black bomb with a sparking fuse and five bomblets strapped round its waist, dropped
/// over the target; its bomblets are the <see cref="Bomblet"/> template.
/// </summary>
public static class ClusterBombTemplate
{
    /// <summary>The height the spawner keeps when it puts the bomb over a target.</summary>
    public const float DropHeight = 58f;
    public const float BombletSpeed = 13f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("ClusterBomb");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = new Vector3(0, DropHeight, 0);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 30f;
        body.Drag = 0.2f;
        // On the unscaled root, so the radius is in world units and does not follow the model's
        // scale of 1.6.
        root.AddComponent<SphereCollider>().Radius = 2.6f;

        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(1.6f);
        var black = Shapes.Paint("ClusterBlack", new Color(0.09f, 0.09f, 0.1f));
        var band = Shapes.Paint("ClusterBand", new Color(0.85f, 0.16f, 0.1f));
        Shapes.Part(model, "Shell", PrimitiveType.Sphere, black, Vector3.Zero, new Vector3(3.4f));
        Shapes.Part(model, "Cap", PrimitiveType.Cylinder, black, new Vector3(0, 1.75f, 0), new Vector3(1f, 0.5f, 1f));
        Shapes.Part(model, "Fuse", PrimitiveType.Cylinder, Shapes.Paint("ClusterFuse", new Color(0.7f, 0.6f, 0.45f)),
            new Vector3(0.2f, 2.3f, 0), new Vector3(0.12f, 0.8f, 0.12f), new Vector3(0, 0, -20));
        WeaponEffectTemplates.FuseSpark(model, new Vector3(0.35f, 2.75f, 0));
        // The count comes from BombBi, so the bomblets on show follow its number. With five, the
        // seats are turned to 0, 72, 144, 216 and 288 degrees.
        for (var i = 0; i < BombBi.Bomblets; i++)
        {
            var angle = i * 360f / BombBi.Bomblets;
            var seat = Shapes.Joint(model, "Seat" + i, Vector3.Zero, new Vector3(0, angle, 0));
            // Every bomblet gets the same offset; the seat's turn about Y carries it round the
            // waist. After the model's scale the circle has a radius of 1.75 * 1.6 = 2.8.
            BombletModel(seat, black, band, new Vector3(1.75f, 0, 0));
        }

        var bomb = root.AddComponent<BombBi>();
        bomb.model = model;
        bomb.bombChild = Resources.Load<SceneObject>(ResourceNames.Bomblet);
        bomb.partical = Resources.Load<SceneObject>(ResourceNames.BombExplosion);
        // The big bomb carries only a push, with no breaker and no flash; the breakers are on the
        // bomblets.
        bomb.force = BlastParts.Push(root, "Force", 9f, 60f);
        return root;
    }

    /// <summary>A bomblet: a small black ball with a red band and a stubby tail.</summary>
    public static void BombletModel(SceneObject parent, Material black, Material band, Vector3 at)
    {
        // All three parts are placed relative to the given point, so the same code serves a seat
        // on the waist and a bomblet centred on its own root. The band is a little wider than the
        // ball, or it would be hidden inside it.
        Shapes.Part(parent, "Ball", PrimitiveType.Sphere, black, at, new Vector3(1.1f));
        Shapes.Part(parent, "Band", PrimitiveType.Cylinder, band, at, new Vector3(1.15f, 0.25f, 1.15f));
        Shapes.Part(parent, "Tail", PrimitiveType.Box, black, at + new Vector3(0, 0.7f, 0), new Vector3(0.6f, 0.45f, 0.08f));
    }

    /// <summary>One bomblet: thrown out of the burst along its forward, it blows at its first touch.</summary>
    public static SceneObject Bomblet()
    {
        var root = SceneObject.CreateTemplate("Bomblet");
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 3f;
        root.AddComponent<SphereCollider>().Radius = 0.8f;
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(1.6f);
        // Names and colours repeat those in Create; change them in both places to keep the
        // bomblets matching.
        BombletModel(model, Shapes.Paint("ClusterBlack", new Color(0.09f, 0.09f, 0.1f)),
            Shapes.Paint("ClusterBand", new Color(0.85f, 0.16f, 0.1f)), Vector3.Zero);
        WeaponEffectTemplates.FuseSpark(model, new Vector3(0, 0.9f, 0));

        var bomblet = root.AddComponent<BombiChild>();
        // The controller is given the body created above, the same one the collider belongs to.
        bomblet.rb = body;
        bomblet.speed = BombletSpeed;
        bomblet.radius = 1.3f;
        bomblet.timeDestroy = 0.6f;
        bomblet.model = model;
        bomblet.particle = Resources.Load<SceneObject>(ResourceNames.BombExplosion);
        // Breaker and push hang from the root and not from the model, so they travel with the
        // bomblet, keep their radii unscaled and do not depend on the model staying visible. The
        // push reaches 8 against the breaker's 5.5, throwing pieces beyond the broken area too.
        bomblet.explosionSource = BlastParts.Breaker(root, "ExplosionSource", 5.5f, 3000f);
        bomblet.explode = BlastParts.Push(root, "Explode", 8f, 150f, new Color(1f, 0.7f, 0.35f));
        return root;
    }
}
