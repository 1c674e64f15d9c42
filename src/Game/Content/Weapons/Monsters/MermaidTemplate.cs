/*
 * Builds two templates that work as a pair: the mermaid, whose PathFollower carries her along a
 * curve, and the curve itself. Create puts the follower, wave, blow and controller on an unscaled
 * root, and a tilted, scaled figure below it for the visible body. Path samples a row of leaps
 * centred on its own origin, so placing and turning that object decides where she passes. The gait
 * is bound to the model last, once its shapes are in place.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Monsters;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The sea queen: a giant mermaid with a teal tail and a trident who surges across the city on a wave, in leaps,
/// through the tapped point, wrecking what she passes. She is the follower her path spawner flies.
/// </summary>
public static class MermaidTemplate
{
    public const float Scale = 3.2f;
    public const float SwimSpeed = 70f;
    /// <summary>
    /// The path runs this far to either side of its origin, 460 units from end to end.
    /// </summary>
    public const float HalfSpan = 230f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Mermaid");
        root.Layer = Layers.IgnoreRaycast;
        var follower = root.AddComponent<PathFollower>();
        follower.Speed = SwimSpeed;
        follower.EndBehaviour = PathEndBehaviour.Stop;
        follower.OrientToPath = true;

        // She swims along the path's direction; her body lies along it, head first.
        var figure = Shapes.Joint(root, "Figure", Vector3.Zero, new Vector3(-70, 0, 0));
        // Scaling the figure and not the root leaves the wave and the blow below with offsets in
        // world units.
        figure.Transform.LocalScale = new Vector3(Scale);
        var look = new GiantLook("Mermaid", new Color(0.95f, 0.78f, 0.66f), new Color(0.55f, 0.25f, 0.6f),
            new Color(0.1f, 0.6f, 0.55f), new Color(0.95f, 0.75f, 0.3f)) { Bulk = 0.95f, Eyes = new Color(0.3f, 0.7f, 0.9f) };
        var model = GiantModel.Build(figure, look);
        var tail = Shapes.Paint("MermaidTail", look.Legs);
        var hair = Shapes.Paint("MermaidHair", new Color(0.85f, 0.2f, 0.15f));
        Shapes.Part(model.Head, "Hair", PrimitiveType.Capsule, hair, new Vector3(0, 2.4f, 1.4f), new Vector3(4f, 5.5f, 2.4f), new Vector3(20, 0, 0));
        // The legs become one tail with a fin.
        foreach (var leg in new[] { model.LeftLeg, model.RightLeg })
            foreach (var part in leg.Transform.Children.ToArray()) part.SceneObject.SetActive(false);
        // The tail hangs from the hips because the legs' own shapes were just switched off. The
        // leg joints themselves remain, so the model handed to the gait is still complete, but
        // their swing does not move the tail.
        Shapes.Part(model.Hips, "Tail", PrimitiveType.Capsule, tail, new Vector3(0, -6f, 0), new Vector3(4.6f, 7f, 3.6f));
        Shapes.Part(model.Hips, "TailTip", PrimitiveType.Capsule, tail, new Vector3(0, -12.5f, 0.6f), new Vector3(2.8f, 4f, 2.4f));
        Shapes.Part(model.Hips, "Fin", PrimitiveType.Box, Shapes.Paint("MermaidFin", new Color(0.3f, 0.85f, 0.75f)), new Vector3(0, -16f, 1f), new Vector3(7f, 2.2f, 0.5f), new Vector3(0, 0, 0));
        var trident = Shapes.Joint(model.RightHand, "Trident", Vector3.Zero);
        var gold = Shapes.Paint("MermaidGold", look.Accent);
        Shapes.Part(trident, "Shaft", PrimitiveType.Cylinder, gold, new Vector3(0, 0, -4f), new Vector3(0.5f, 8f, 0.5f), new Vector3(90, 0, 0));
        // The three prongs sit at x -1, 0 and 1, beyond the far end of the shaft.
        for (var i = -1; i <= 1; i++)
            Shapes.Part(trident, "Prong", PrimitiveType.Cone, gold, new Vector3(i * 1f, 0, -12.5f), new Vector3(0.5f, 2f, 0.5f), new Vector3(-90, 0, 0));

        (Stream("Wave", 70) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 14f, StartSpeed = new(4f, 12f), StartLifetime = new(0.6f, 1.4f),
            StartSize = new(4f, 9f), ColorOverLifetime = ColorGradient.FadeOut(new Color(0.6f, 0.85f, 1f, 0.8f)), GravityModifier = 1.2f,
        }).AddTo(root);
        // Blow returns its object switched off. It is switched on here so that it is active along
        // the whole swim and needs no attack phase to start it.
        MonsterParts.Blow(root, new Vector3(0, -8f, -10f), 22f).SetActive(true);

        var mermaid = root.AddComponent<MermaidController>();
        mermaid.MermaidAnim = MonsterParts.Animator(root, "Attack");
        var gait = root.AddComponent<GiantGait>();
        gait.Bind(model);
        gait.flying = true;
        return root;
    }

    /// <summary>Her path: leaps across the city through its origin, laid along its own forward.</summary>
    public static SceneObject Path()
    {
        var path = SceneObject.CreateTemplate("MermaidPath");
        var curve = path.AddComponent<PathCurve>();
        var points = new List<Vector3>();
        const int steps = 12;
        for (var i = 0; i <= steps; i++)
        {
            // The cast matters: integer division would give 0 for every step but the last. The
            // loop includes both ends, so 12 steps give 13 points.
            var t = i / (float)steps;
            var along = -HalfSpan + 2 * HalfSpan * t;
            // The absolute sine over three half turns makes three leaps of four steps each, with
            // heights 14, 32.4, 40, 32.4 and back to 14. Forward is local -Z, hence the negated
            // distance: she starts at z 230 and finishes at z -230.
            points.Add(new Vector3(0, 14f + 26f * MathF.Abs(MathF.Sin(t * MathF.PI * 3f)), -along));
        }
        curve.Points = points;
        return path;
    }
}
