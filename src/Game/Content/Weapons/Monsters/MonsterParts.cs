using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Monsters;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>What every monster template shares: its root and body, its named animation states, and its blows.</summary>
internal static class MonsterParts
{
    /// <summary>A template root standing at <paramref name="start"/>, facing <paramref name="facing"/>, with a kinematic body.</summary>
    public static SceneObject Root(string name, Vector3 start, Vector3 facing, float scale)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = Layers.IgnoreRaycast;
        root.Transform.Position = start;
        root.Transform.Rotation = Quaternions.LookRotation(facing);
        root.Transform.LocalScale = new Vector3(scale);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return root;
    }

    /// <summary>An animator that knows the states the controllers play; the gait does the moving.</summary>
    public static Animator Animator(SceneObject root, params string[] states)
    {
        var anim = root.AddComponent<Animator>();
        foreach (var state in states) anim.AddState(new AnimatorState(state));
        return anim;
    }

    /// <summary>
    /// Blows that land on the city while the monster attacks, switched off until then: one every
    /// <paramref name="spacing"/> world units along its forward from <paramref name="from"/> to <paramref name="to"/>,
    /// at ground height, each with a cloud of dust and debris.
    /// </summary>
    public static SceneObject[] Blows(SceneObject root, float from, float to, float spacing, float radius, float groundY = 0f)
    {
        var scale = root.Transform.LocalScale.X;
        var blows = new List<SceneObject>();
        for (var d = from; d <= to + 0.01f; d += spacing)
            blows.Add(Blow(root, new Vector3(0, (groundY + 4f - root.Transform.Position.Y) / scale, -d / scale), radius));
        return blows.ToArray();
    }

    public static SceneObject Blow(SceneObject parent, Vector3 localPosition, float radius)
    {
        var blow = new SceneObject("Smash", parent.Transform);
        blow.Layer = Layers.IgnoreRaycast;
        blow.Transform.LocalPosition = localPosition;
        var smash = blow.AddComponent<MonsterSmash>();
        smash.radius = radius;
        foreach (var layer in SmashDust(radius)) layer.AddTo(blow).SimulationSpace = SimulationSpace.World;
        blow.SetActive(false);
        return blow;
    }

    private static IEnumerable<ParticleLayer> SmashDust(float radius)
    {
        yield return Stream("Dust", 14) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = radius * 0.5f, StartSpeed = new(3f, 9f), StartLifetime = new(1.2f, 2.2f),
            StartSize = new(radius * 0.4f, radius * 0.8f), SizeOverLifetime = FloatCurve.Linear(0.6f, 1.8f),
            ColorOverLifetime = ParticlePreset.Smoke(new Color(0.58f, 0.5f, 0.42f), 0.75f), Drag = 1.2f, GravityModifier = -0.05f,
        };
        yield return Stream("Debris", 10) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = radius * 0.3f, StartSpeed = new(12f, 26f), StartLifetime = new(0.8f, 1.4f),
            StartSize = new(0.8f, 1.6f), StartColor = new Color(0.45f, 0.4f, 0.36f), GravityModifier = 2f, Hardness = 1f,
        };
    }
}
