/*
 * Builds a giant as a tree of joints with primitive shapes hung on them, sized by a GiantLook. The
 * hips carry the chest and both legs, and the chest carries the head and both arms, so turning a
 * joint takes along everything below it. Build creates the whole tree under the given root and
 * returns the joints, which GiantGait.Bind picks up to animate and the templates use to attach
 * extras.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// A two-legged giant built from primitives, facing −z with its feet at the origin: hips, chest, head, two arms
/// and two legs, each on a joint the gait turns. Extras (a hammer, a tail, horns) hang on the joints it exposes.
/// </summary>
public sealed class GiantModel
{
    /// <summary>
    /// A round figure for the plain build, not recomputed from the look: hips 13, chest 1, head 10
    /// and skull top 4.5 add up to 28.5. A LegLength of 1.5 would add 6 more.
    /// </summary>
    public const float Height = 30f;

    /// <summary>
    /// The setters are private and Build is what fills them, so take a model from Build; one made
    /// directly with new would hold nulls in these properties.
    /// </summary>
    public SceneObject Hips { get; private init; } = null!;
    public SceneObject Chest { get; private init; } = null!;
    public SceneObject Head { get; private init; } = null!;
    public SceneObject LeftArm { get; private init; } = null!;
    public SceneObject RightArm { get; private init; } = null!;
    public SceneObject LeftHand { get; private init; } = null!;
    public SceneObject RightHand { get; private init; } = null!;
    public SceneObject LeftLeg { get; private init; } = null!;
    public SceneObject RightLeg { get; private init; } = null!;
    public Material SkinPaint { get; private init; } = null!;
    public Material AccentPaint { get; private init; } = null!;

    public static GiantModel Build(SceneObject root, GiantLook look)
    {
        var skin = Shapes.Paint(look.Name + "Skin", look.Skin);
        var chest = Shapes.Paint(look.Name + "Chest", look.Chest);
        var legs = Shapes.Paint(look.Name + "Legs", look.Legs);
        var accent = Shapes.Paint(look.Name + "Accent", look.Accent);
        var eyeColour = look.Eyes ?? new Color(1f, 0.95f, 0.8f);
        var eyes = Shapes.Paint(look.Name + "Eyes", eyeColour, eyeColour);
        var b = look.Bulk;
        var limb = look.Boxy ? PrimitiveType.Box : PrimitiveType.Capsule;
        var legLength = 12f * look.LegLength;

        var hips = Shapes.Joint(root, "Hips", new Vector3(0, legLength + 1f, 0));
        Shapes.Part(hips, "Pelvis", PrimitiveType.Box, legs, new Vector3(0, 0, 0), new Vector3(6f * b, 2.6f, 3.6f * b));
        // The minus sign tips the chest towards −z, the way the giant faces. The gait stores this
        // rotation as the rest pose and turns from it, so the stoop survives the animation.
        var torso = Shapes.Joint(hips, "Chest", new Vector3(0, 1f, 0), new Vector3(-look.Stoop, 0, 0));
        Shapes.Part(torso, "Belly", look.Boxy ? PrimitiveType.Box : PrimitiveType.Capsule, chest, new Vector3(0, 3f, 0),
            new Vector3(5.6f * b, 4.5f, 3.6f * b));
        Shapes.Part(torso, "Ribs", PrimitiveType.Box, chest, new Vector3(0, 7f, 0), new Vector3(8f * b, 5f, 4.4f * b));
        Shapes.Part(torso, "Belt", PrimitiveType.Box, accent, new Vector3(0, 0.8f, 0), new Vector3(6.2f * b, 1f, 3.9f * b));
        var head = Shapes.Joint(torso, "Head", new Vector3(0, 10f, -0.3f * b));
        Shapes.Part(head, "Neck", PrimitiveType.Cylinder, skin, new Vector3(0, 0.4f, 0), new Vector3(1.8f * b, 1.2f, 1.8f * b));
        Shapes.Part(head, "Skull", look.Boxy ? PrimitiveType.Box : PrimitiveType.Sphere, skin, new Vector3(0, 2.6f, 0), new Vector3(3.6f, 3.8f, 3.6f));
        // Bulk leaves the skull and eyes alone. An eye's front lies at −1.75 − 0.15 = −1.9, just
        // ahead of the skull's −1.8, so it stays visible on a boxy head too.
        foreach (var side in new[] { -1f, 1f })
            Shapes.Part(head, "Eye", PrimitiveType.Sphere, eyes, new Vector3(side * 0.8f, 2.9f, -1.75f), new Vector3(0.7f, 0.5f, 0.3f));

        // Side is −1 for the giant's left and 1 for its right. There is no elbow: both arm
        // segments and the hand hang on the shoulder, so the arm swings as one piece and anything
        // held follows. ArmLength scales the offsets along with the segment lengths to keep them
        // joined; at 1.5 the hand moves from −10 to −15.
        SceneObject Arm(float side, out SceneObject hand)
        {
            var shoulder = Shapes.Joint(torso, side < 0 ? "LeftArm" : "RightArm", new Vector3(side * 4.8f * b, 8.4f, 0));
            Shapes.Part(shoulder, "Shoulder", PrimitiveType.Sphere, chest, Vector3.Zero, new Vector3(2.8f * b));
            var a = look.ArmLength;
            Shapes.Part(shoulder, "UpperArm", limb, skin, new Vector3(side * 0.4f, -3f * a, 0), new Vector3(2f * b, 3.4f * a, 2f * b));
            Shapes.Part(shoulder, "Forearm", limb, skin, new Vector3(side * 0.6f, -7.2f * a, -0.3f), new Vector3(1.8f * b, 3.2f * a, 1.8f * b));
            hand = Shapes.Joint(shoulder, "Hand", new Vector3(side * 0.7f, -10f * a, -0.3f));
            Shapes.Part(hand, "Fist", PrimitiveType.Box, skin, Vector3.Zero, new Vector3(2.3f * b, 2.3f, 2.3f * b));
            return shoulder;
        }

        SceneObject Leg(float side)
        {
            var hip = Shapes.Joint(hips, side < 0 ? "LeftLeg" : "RightLeg", new Vector3(side * 1.8f * b, -0.6f, 0));
            var l = look.LegLength;
            Shapes.Part(hip, "Thigh", limb, legs, new Vector3(0, -3f * l, 0), new Vector3(2.6f * b, 3.4f * l, 2.6f * b));
            Shapes.Part(hip, "Shin", limb, legs, new Vector3(0, -8.2f * l, 0.2f), new Vector3(2.2f * b, 3.4f * l, 2.2f * b));
            // Cancels the hip height for any leg length: legLength + 1 − 0.6 − legLength − 0.4 =
            // 0, so the foot's centre stays level with the root's origin.
            Shapes.Part(hip, "Foot", PrimitiveType.Box, accent, new Vector3(0, -legLength - 0.4f, -0.8f), new Vector3(2.6f * b, 1.2f, 4f));
            return hip;
        }

        var left = Arm(-1, out var leftHand);
        var right = Arm(1, out var rightHand);
        return new GiantModel
        {
            Hips = hips, Chest = torso, Head = head, LeftArm = left, RightArm = right, LeftHand = leftHand, RightHand = rightHand,
            LeftLeg = Leg(-1), RightLeg = Leg(1), SkinPaint = skin, AccentPaint = accent,
        };
    }
}
