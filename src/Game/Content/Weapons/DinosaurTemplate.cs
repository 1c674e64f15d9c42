using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Game.Destruction;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The giant lizard: a green two-legged dinosaur about 55 units tall, built from primitives, that faces -Z.
/// It breaks what it walks into with its solid hull (the kit breaks chunks that moving bodies hit) and with
/// forward probes across its front (chunk strikes); its jaws reach further when it lunges in the attack pose.
/// </summary>
public static class DinosaurTemplate
{
    /// <summary>The model is built at about 25 units tall and scaled up by this.</summary>
    public const float Scale = 2.2f;
    public const float WalkSpeed = 22f;
    public const float AttackSeconds = 5f;

    /// <param name="start">Where it enters from, on the ground.</param>
    /// <param name="exit">Where it walks off to after the attack.</param>
    public static SceneObject Create(Vector3 start, Vector3 exit)
    {
        var root = SceneObject.CreateTemplate("Dinasaur");
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.LocalScale = new Vector3(Scale);

        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(7f, 14f, 20f);
        hull.Center = new Vector3(0, 13f, 1f);

        var model = DinosaurModel.Build(root);
        AddProbes(root, model);

        var dino = root.AddComponent<DinasaurController>();
        dino.speed = WalkSpeed;
        dino.rotationSpeed = 3f;
        dino.timeWait = AttackSeconds;
        root.AddComponent<DinosaurGait>().Bind(model);
        Place(root, start, exit);
        return root;
    }

    /// <summary>Sets where the lizard of <paramref name="template"/> enters and where it walks off to, for one city.</summary>
    public static void Place(SceneObject template, Vector3 start, Vector3 exit)
    {
        template.Transform.Position = start;
        var toCity = exit - start;
        template.Transform.Rotation = Quaternions.LookRotation(new Vector3(toCity.X, 0, toCity.Z));
        template.GetComponent<DinasaurController>()!.posEnd = exit;
    }

    /// <summary>Probes in a grid across the chest and legs, and one in the jaws, all looking forward.</summary>
    private static void AddProbes(SceneObject root, DinosaurModel model)
    {
        foreach (var x in new[] { -3f, 0f, 3f })
            foreach (var y in new[] { 2f, 7f, 12f, 17f })
                AddProbe(root, new Vector3(x, y, -6.5f), 2.2f * Scale);
        AddProbe(model.Jaw, new Vector3(0, 0, -3.2f), 2.8f * Scale);
        AddProbe(model.Head, new Vector3(0, 1.5f, -4f), 2.8f * Scale);
    }

    private static void AddProbe(SceneObject parent, Vector3 position, float radius)
    {
        var probe = new SceneObject("Probe", parent.Transform);
        probe.Layer = Layers.IgnoreRaycast;
        probe.Transform.LocalPosition = position;
        var strike = probe.AddComponent<CustomDestroy>();
        strike.ExplosionForce = 600f;
        strike.ExplosionRadius = radius;
    }
}
