/*
 * Assembles the lizard as a tree of joints with painted primitives hung on them, and hands back
 * the joints that get animated. Legs, arms, neck and the first tail link hang from the body joint,
 * the head from the neck and the jaw from the head, so turning one joint carries everything below
 * it. Build works in unscaled model units with -Z as forward, and leaves any overall scale to the
 * root it is given.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Weapons;

/// <summary>The dinosaur's joints, for its gait: hips, legs, arms, neck, head, jaw and the tail chain.</summary>
public sealed class DinosaurModel
{
    /// <summary>
    /// The private setters let only this class fill the joints, and Build sets them together in its
    /// return statement. An instance made any other way would hold nulls here.
    /// </summary>
    public SceneObject Body { get; private init; } = null!;
    public SceneObject LeftLeg { get; private init; } = null!;
    public SceneObject RightLeg { get; private init; } = null!;
    public SceneObject LeftArm { get; private init; } = null!;
    public SceneObject RightArm { get; private init; } = null!;
    public SceneObject Neck { get; private init; } = null!;
    public SceneObject Head { get; private init; } = null!;
    public SceneObject Jaw { get; private init; } = null!;
    /// <summary>
    /// Ordered from the hips to the tip. The gait uses the index for each link's delay and width of
    /// sway, so the order matters.
    /// </summary>
    public SceneObject[] Tail { get; private init; } = [];

    /// <summary>The green lizard's colours; the atomic lizard passes its own.</summary>
    public static readonly DinosaurPalette Green = new("Dino", new Color(0.27f, 0.52f, 0.24f), new Color(0.72f, 0.74f, 0.45f),
        new Color(0.16f, 0.3f, 0.16f));

    public static DinosaurModel Build(SceneObject root, DinosaurPalette? palette = null)
    {
        var p = palette ?? Green;
        // The palette's name prefixes the names of these three paints, so the green lizard gets
        // DinoSkin, DinoBelly and DinoSpikes. Teeth, eyes and mouth keep fixed names and colours
        // under any palette.
        var skin = Shapes.Paint(p.Name + "Skin", p.Skin);
        var belly = Shapes.Paint(p.Name + "Belly", p.Belly);
        var dark = Shapes.Paint(p.Name + "Spikes", p.Spikes, p.SpikeGlow);
        var bone = Shapes.Paint("DinoTeeth", new Color(0.96f, 0.94f, 0.86f));
        var eye = Shapes.Paint("DinoEye", new Color(1f, 0.85f, 0.1f), new Color(0.6f, 0.45f, 0f));
        var mouth = Shapes.Paint("DinoMouth", new Color(0.55f, 0.12f, 0.12f));

        // The height of 12 puts the soles on the ground: the hips sit 1 lower, at 11, and each
        // foot is centred 10.4 below its hip with half its 1.2 height under that, which comes to
        // 0.
        var bodyJoint = Shapes.Joint(root, "Body", new Vector3(0, 12f, 0));
        Shapes.Part(bodyJoint, "Torso", PrimitiveType.Capsule, skin, new Vector3(0, 0.5f, 0), new Vector3(7f, 5.5f, 7f), new Vector3(70, 0, 0));
        Shapes.Part(bodyJoint, "Belly", PrimitiveType.Capsule, belly, new Vector3(0, -0.4f, -1.2f), new Vector3(5.8f, 4.2f, 5.6f), new Vector3(65, 0, 0));
        for (var i = 0; i < 5; i++)
            Shapes.Part(bodyJoint, "Spike" + i, PrimitiveType.Cone, dark, new Vector3(0, 4.2f - i * 0.5f, -3f + i * 2f),
                new Vector3(1.2f, 2f, 1.2f), new Vector3(-15, 0, 0));

        var neck = Shapes.Joint(bodyJoint, "Neck", new Vector3(0, 4.5f, -4.5f), new Vector3(-20, 0, 0));
        Shapes.Part(neck, "NeckPart", PrimitiveType.Capsule, skin, new Vector3(0, 1.8f, -0.8f), new Vector3(3.8f, 3.1f, 3.8f), new Vector3(30, 0, 0));
        Shapes.Part(neck, "Throat", PrimitiveType.Capsule, belly, new Vector3(0, 1.2f, -1.4f), new Vector3(2.6f, 2.4f, 2.6f), new Vector3(40, 0, 0));
        // The pitch of 20 cancels the neck's -20, so the skull is level at rest. Change one and
        // the other has to follow.
        var head = Shapes.Joint(neck, "Head", new Vector3(0, 3.5f, -1.5f), new Vector3(20, 0, 0));
        Shapes.Part(head, "Skull", PrimitiveType.Box, skin, new Vector3(0, 0.6f, -2f), new Vector3(3.4f, 2.6f, 5.5f));
        Shapes.Part(head, "Snout", PrimitiveType.Box, skin, new Vector3(0, 0.3f, -5f), new Vector3(2.8f, 1.8f, 2.4f));
        Shapes.Part(head, "Mouth", PrimitiveType.Box, mouth, new Vector3(0, -0.7f, -3.2f), new Vector3(2.6f, 0.3f, 4.8f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(head, "Eye", PrimitiveType.Sphere, eye, new Vector3(side * 1.6f, 1.4f, -2.2f), new Vector3(0.7f));
            // These teeth belong to the head, not the jaw, so they stay put when the mouth opens.
            // The half turn points the cones down.
            for (var t = 0; t < 3; t++)
                Shapes.Part(head, "Tooth", PrimitiveType.Cone, bone, new Vector3(side * 1.1f, -0.9f, -4.2f - t * 0.9f),
                    new Vector3(0.4f, 0.7f, 0.4f), new Vector3(180, 0, 0));
        }
        // The joint lies near the back of the skull while the bone reaches forward from it, so a
        // pitch swings the jaw like a hinge.
        var jaw = Shapes.Joint(head, "Jaw", new Vector3(0, -0.9f, -0.5f));
        Shapes.Part(jaw, "JawBone", PrimitiveType.Box, skin, new Vector3(0, -0.5f, -2.8f), new Vector3(2.8f, 1f, 5.2f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Part(jaw, "Tooth", PrimitiveType.Cone, bone, new Vector3(side * 1f, 0.2f, -4.3f), new Vector3(0.35f, 0.6f, 0.35f));

        var tail = new SceneObject[4];
        var parent = bodyJoint;
        var offset = new Vector3(0, -1f, 4.5f);
        for (var i = 0; i < tail.Length; i++)
        {
            // Each link is smaller than the last: 1, 0.83, 0.66 and 0.49 of full size.
            var k = 1f - i * 0.17f;
            tail[i] = Shapes.Joint(parent, "Tail" + i, offset);
            Shapes.Part(tail[i], "TailPart", PrimitiveType.Capsule, skin, new Vector3(0, 0, 2.4f * k), new Vector3(4.2f * k, 3.3f * k, 4.2f * k), new Vector3(85, 0, 0));
            Shapes.Part(tail[i], "TailSpike", PrimitiveType.Cone, dark, new Vector3(0, 1.8f * k, 2f * k), new Vector3(0.9f * k, 1.4f * k, 0.9f * k), new Vector3(-20, 0, 0));
            // The next link hangs from this one, so bends add up along the tail. Its offset uses
            // this link's k, which keeps the spacing in step with the shrinking parts.
            parent = tail[i];
            offset = new Vector3(0, -0.2f, 4.4f * k);
        }

        // Thigh, shin and foot share the single hip joint, so the leg swings as one stiff piece. A
        // side of -1 is left, at negative X, and 1 is right.
        SceneObject Leg(float side)
        {
            var hip = Shapes.Joint(bodyJoint, side < 0 ? "LeftLeg" : "RightLeg", new Vector3(side * 3f, -1f, 0.5f));
            Shapes.Part(hip, "Thigh", PrimitiveType.Capsule, skin, new Vector3(0, -2.5f, 0), new Vector3(3f, 2.6f, 3.4f));
            Shapes.Part(hip, "Shin", PrimitiveType.Capsule, skin, new Vector3(0, -7.4f, 0.8f), new Vector3(1.9f, 2.9f, 1.9f), new Vector3(-12, 0, 0));
            Shapes.Part(hip, "Foot", PrimitiveType.Box, dark, new Vector3(0, -10.4f, -0.6f), new Vector3(2.2f, 1.2f, 3.6f));
            return hip;
        }

        SceneObject Arm(float side)
        {
            // The 40 degree pitch is part of the rest pose, and the gait's arm swing is added to
            // it.
            var shoulder = Shapes.Joint(bodyJoint, side < 0 ? "LeftArm" : "RightArm", new Vector3(side * 2.6f, 2.4f, -4f), new Vector3(40, 0, 0));
            Shapes.Part(shoulder, "ArmPart", PrimitiveType.Capsule, skin, new Vector3(0, -1.2f, 0), new Vector3(0.9f, 1.2f, 0.9f));
            Shapes.Part(shoulder, "Claw", PrimitiveType.Cone, bone, new Vector3(0, -2.6f, -0.2f), new Vector3(0.5f, 0.8f, 0.5f), new Vector3(180, 0, 0));
            return shoulder;
        }

        return new DinosaurModel
        {
            Body = bodyJoint, Neck = neck, Head = head, Jaw = jaw, Tail = tail,
            LeftLeg = Leg(-1), RightLeg = Leg(1), LeftArm = Arm(-1), RightArm = Arm(1),
        };
    }
}
