/*
 * Builds two burning projectiles from the same three helpers: Body makes the physics root, Rock
 * the scaled model and Trail the flame. Meteor and VolcanicBomb then add their own controller and
 * hand it those pieces along with two blasts, one from Breaker and one from Push. The meteor flies
 * without gravity at a set speed, while the bomb has gravity on and is given no speed here.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The meteor and the volcanic bomb: a dark rock glowing through its cracks, trailing flame and smoke, carrying
/// the switched-off blast that breaks and throws what it lands on.
/// </summary>
public static class MeteorTemplate
{
    /// <summary>Fast enough to cross from the sky's launch points to the city in about a second, before it burns up.</summary>
    public const float MeteorSpeed = 400f;
    /// <summary>
    /// The controller's radius of 4 is half of this but typed separately, so a change here does not
    /// carry over to it.
    /// </summary>
    public const float MeteorSize = 8f;

    public static SceneObject Meteor()
    {
        var root = Body("Meteor", useGravity: false, out var body);
        var model = Rock(root, MeteorSize);
        var trail = Trail(root, 6f);
        var meteor = root.AddComponent<MeteorController>();
        meteor.rb = body;
        meteor.speed = MeteorSpeed;
        meteor.radius = 4f;
        meteor.timeDestroy = 3f;
        meteor.lifeSeconds = 8f;
        meteor.explodeGO = DamageContent.ImpactDust;
        meteor.explodeP = Resources.Load<SceneObject>(ResourceNames.MeteorExplosion);
        meteor.meteorModel = model;
        meteor.trail = trail;
        // explosionSource is the blast that breaks and explode the one that throws. Push's first
        // number is twice the break radius: 9 and 18 here, 6.5 and 13 for the bomb.
        meteor.explosionSource = BlastParts.Breaker(root, "ExplosionSource", 9f, 5000f);
        meteor.explode = BlastParts.Push(root, "Explode", 18f, 320f, new Color(1f, 0.6f, 0.25f));
        return root;
    }

    /// <summary>A volcanic bomb; its position is where it leaves the crater, in the volcano's space.</summary>
    public static SceneObject VolcanicBomb(Vector3 craterLocal)
    {
        var root = Body("VolcanicBomb", useGravity: true, out var body);
        root.Transform.Position = craterLocal;
        var model = Rock(root, 3.2f);
        var trail = Trail(root, 2.6f);
        var bomb = root.AddComponent<MeteorVolcanoController>();
        bomb.rb = body;
        bomb.radius = 2.2f;
        bomb.timeDestroy = 3f;
        bomb.lifeSeconds = 12f;
        bomb.explodeGO = DamageContent.ImpactDust;
        bomb.explodeP = Resources.Load<SceneObject>(ResourceNames.MeteorExplosion);
        bomb.meteorModel = model;
        bomb.trail = trail;
        bomb.explosionSource = BlastParts.Breaker(root, "ExplosionSource", 6.5f, 4000f);
        bomb.explode = BlastParts.Push(root, "Explode", 13f, 260f, new Color(1f, 0.5f, 0.2f));
        return root;
    }

    /// <summary>
    /// Gravity is the one physical setting the callers choose; the mass and the collider radius of
    /// 1.5 stay the same whatever the size of the rock.
    /// </summary>
    private static SceneObject Body(string name, bool useGravity, out Rigidbody body)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = Layers.IgnoreRaycast;
        body = root.AddComponent<Rigidbody>();
        body.Mass = 30f;
        body.UseGravity = useGravity;
        root.AddComponent<SphereCollider>().Radius = 1.5f;
        return root;
    }

    private static SceneObject Rock(SceneObject root, float size)
    {
        var model = new SceneObject("Model", root.Transform);
        // The parts are laid out around a rock one unit wide, and this scale enlarges them
        // together: to 8 for the meteor, 3.2 for the bomb.
        model.Transform.LocalScale = new Vector3(size);
        var rock = Shapes.Paint("MeteorRock", new Color(0.26f, 0.2f, 0.17f), new Color(0.55f, 0.18f, 0.04f));
        var glow = Shapes.Paint("MeteorGlow", new Color(1f, 0.55f, 0.15f), new Color(1f, 0.45f, 0.1f));
        Shapes.Part(model, "Rock", PrimitiveType.Sphere, rock, Vector3.Zero, Vector3.One);
        Shapes.Part(model, "Lump", PrimitiveType.Sphere, rock, new Vector3(0.3f, 0.2f, -0.1f), new Vector3(0.6f), new Vector3(20, 40, 0));
        // The glowing ball sits mostly inside the rock and shows only where it pokes out: at the
        // rear it reaches 0.15 + 0.375 = 0.525, just past the rock's 0.5.
        Shapes.Part(model, "Crack", PrimitiveType.Sphere, glow, new Vector3(-0.1f, -0.05f, 0.15f), new Vector3(0.8f, 0.5f, 0.75f));
        return model;
    }

    /// <summary>
    /// Hangs on the root beside the model, so the rock's scale does not multiply size.
    /// </summary>
    private static SceneObject Trail(SceneObject root, float size)
    {
        var trail = new SceneObject("Trail", root.Transform);
        DisasterEffectTemplates.BurningTrail(trail, size);
        return trail;
    }
}
