/*
 * Builds the worm as a chain of nested joints, each carrying a flesh and a ring shape, topped by a
 * maw with a circle of teeth. Dust, a burst of debris and an active blow sit on the root, so they
 * stay at ground level while WormWrithe lifts the body joint and bends the segments.
 * GiantWormController is added with no settings made here. The writhe component receives the
 * segments from base to tip, the order its travelling wave depends on.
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
/// The giant worm: a ringed, pink-brown body some 80 units tall that bursts out of the ground where it is sent in a
/// cloud of dust, rears and writhes with its toothed maw open, and sinks again; the ground breaks around it.
/// </summary>
public static class WormTemplate
{
    public const int Segments = 9;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("GiantWorm");
        root.Layer = Layers.IgnoreRaycast;
        var flesh = Shapes.Paint("WormFlesh", new Color(0.72f, 0.45f, 0.4f));
        var ring = Shapes.Paint("WormRing", new Color(0.5f, 0.3f, 0.27f));
        var maw = Shapes.Paint("WormMaw", new Color(0.35f, 0.05f, 0.08f));
        var tooth = Shapes.Paint("WormTooth", new Color(0.95f, 0.92f, 0.82f));

        var body = Shapes.Joint(root, "Body", Vector3.Zero);
        var joints = new Transform[Segments];
        var parent = body;
        for (var i = 0; i < Segments; i++)
        {
            // Width tapers by 0.05 per segment, from 1 at the base to 0.6 at the ninth; length
            // stays the same.
            var k = 1f - i * 0.05f;
            // The first segment starts 10 below the ground so that the base stays hidden. The
            // others sit 9 above their parent, less than the flesh's 11, so neighbours overlap and
            // bending opens no gaps. The ninth joint is therefore at 62 and the maw at 71.
            var joint = Shapes.Joint(parent, "Segment" + i, new Vector3(0, i == 0 ? -10f : 9f, 0));
            Shapes.Part(joint, "Flesh", PrimitiveType.Sphere, flesh, new Vector3(0, 4.5f, 0), new Vector3(16f * k, 11f, 16f * k));
            Shapes.Part(joint, "Ring", PrimitiveType.Cylinder, ring, new Vector3(0, 0.5f, 0), new Vector3(16.5f * k, 1.2f, 16.5f * k));
            joints[i] = joint.Transform;
            parent = joint;
        }
        // The maw is a child of the last segment but is left out of the joints array, so it keeps
        // this tilt and simply rides on the chain.
        var head = Shapes.Joint(parent, "Maw", new Vector3(0, 9f, 0), new Vector3(-35, 0, 0));
        Shapes.Part(head, "Lip", PrimitiveType.Cylinder, ring, new Vector3(0, 1f, 0), new Vector3(15f, 2f, 15f));
        Shapes.Part(head, "Throat", PrimitiveType.Cylinder, maw, new Vector3(0, 1.6f, 0), new Vector3(11f, 1.6f, 11f));
        for (var i = 0; i < 10; i++)
        {
            // Ten teeth stand 36 degrees apart on a circle of radius 5.8. Each one's 25 degree
            // tilt is split between pitch and roll by the same angle: the first, at x 5.8, only
            // rolls.
            var a = i / 10f * MathF.Tau;
            Shapes.Part(head, "Tooth", PrimitiveType.Cone, tooth, new Vector3(MathF.Cos(a) * 5.8f, 3f, MathF.Sin(a) * 5.8f), new Vector3(1.2f, 3.2f, 1.2f),
                new Vector3(MathF.Sin(a) * -25f, 0, MathF.Cos(a) * 25f));
        }

        (Stream("Dust", 30) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 16f, StartSpeed = new(5f, 14f), StartLifetime = new(1.5f, 3f),
            StartSize = new(8f, 16f), SizeOverLifetime = FloatCurve.Linear(0.6f, 2f), ColorOverLifetime = ParticlePreset.Smoke(new Color(0.55f, 0.46f, 0.36f), 0.8f),
            Drag = 1f,
        }).AddTo(root);
        (Burst("Burst", 80, 0.4f) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = 12f, StartSpeed = new(20f, 45f), StartLifetime = new(1f, 2f),
            StartSize = new(1.5f, 3.5f), StartColor = new Color(0.42f, 0.36f, 0.3f), GravityModifier = 2f, Hardness = 1f,
        }).AddTo(root);
        var smash = MonsterParts.Blow(root, new Vector3(0, 4f, 0), 26f);
        // A slower rhythm than the spirit's bolt, as this blow stays in one place.
        smash.GetComponent<MonsterSmash>()!.interval = 0.7f;
        smash.SetActive(true);

        root.AddComponent<GiantWormController>();
        var writhe = root.AddComponent<WormWrithe>();
        // Moving this joint, and not the root, is what lets the body rise out of the ground while
        // the effects stay put.
        writhe.body = body.Transform;
        writhe.segments = joints;
        return root;
    }
}
