/*
 * Assembles the mammoth as a tree of joints with primitive shapes hung on them, then adds the
 * components that drive it. The root carries position, facing, scale and collider; the body joint
 * holds the head and legs, and the trunk is a chain below the head. MamutController gets the
 * movement settings and two switched-off blows, while MammothGait gets the joints it will rotate.
 * All offsets below the root are in unscaled units and grow by Scale.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Weapons.Monsters;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The tusked mammoth: a shaggy brown four-legged giant about 60 units tall that charges across the city from the
/// right to the tapped point and gores it: its tusks and its stamping feet are its two blows.
/// </summary>
public static class MammothTemplate
{
    public const float Scale = 3f;
    public static readonly Vector3 Entry = CityFrame.At(-190, 0.68f, 10);

    public static SceneObject Create()
    {
        var root = MonsterParts.Root("Mamut", Entry, -Vector3.UnitX, Scale);
        var hull = root.AddComponent<BoxCollider>();
        // At scale 3 this box is 30 wide, 42 high and 60 long; its centre at 12 leaves the lowest
        // 5 local units, the lower legs, outside it.
        hull.Size = new Vector3(10f, 14f, 20f);
        hull.Center = new Vector3(0, 12f, 0);

        var fur = Shapes.Paint("MammothFur", new Color(0.45f, 0.28f, 0.16f));
        var dark = Shapes.Paint("MammothShag", new Color(0.3f, 0.18f, 0.1f));
        var ivory = Shapes.Paint("MammothTusk", new Color(0.96f, 0.92f, 0.8f));
        var eye = Shapes.Paint("MammothEye", new Color(0.1f, 0.06f, 0.04f));

        var body = Shapes.Joint(root, "Body", new Vector3(0, 13f, 0));
        Shapes.Part(body, "Torso", PrimitiveType.Capsule, fur, Vector3.Zero, new Vector3(10f, 9f, 10f), new Vector3(90, 0, 0));
        Shapes.Part(body, "Hump", PrimitiveType.Sphere, dark, new Vector3(0, 4.5f, -3f), new Vector3(8f, 6f, 8f));
        Shapes.Part(body, "Skirt", PrimitiveType.Box, dark, new Vector3(0, -3.8f, 0), new Vector3(9f, 2.5f, 15f));
        var head = Shapes.Joint(body, "Head", new Vector3(0, 3f, -8.5f));
        Shapes.Part(head, "Skull", PrimitiveType.Sphere, fur, new Vector3(0, 0.5f, -1.5f), new Vector3(6.5f, 7f, 6f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(head, "Ear", PrimitiveType.Sphere, dark, new Vector3(side * 3.2f, 1f, -0.5f), new Vector3(1.2f, 4f, 3f));
            Shapes.Part(head, "Eye", PrimitiveType.Sphere, eye, new Vector3(side * 2f, 1.6f, -4f), new Vector3(0.6f));
            Shapes.Part(head, "TuskBase", PrimitiveType.Capsule, ivory, new Vector3(side * 1.6f, -3f, -4.5f), new Vector3(1.1f, 3.2f, 1.1f), new Vector3(-60, 0, side * -10));
            Shapes.Part(head, "TuskTip", PrimitiveType.Cone, ivory, new Vector3(side * 2.2f, -3.2f, -8.6f), new Vector3(1f, 3.5f, 1f), new Vector3(-120, 0, side * -15));
        }
        var trunk = new SceneObject[3];
        var parent = head;
        var at = new Vector3(0, -1.5f, -4.2f);
        for (var i = 0; i < trunk.Length; i++)
        {
            // Each link shrinks by 0.22, giving factors 1, 0.78 and 0.56. The next joint is placed
            // 3.6 times the current factor further down, and since every link is a child of the
            // one before, their 20 degree tilts add up to 60 at the tip.
            var k = 1f - i * 0.22f;
            trunk[i] = Shapes.Joint(parent, "Trunk" + i, at, new Vector3(20, 0, 0));
            Shapes.Part(trunk[i], "TrunkPart", PrimitiveType.Capsule, fur, new Vector3(0, -1.8f * k, 0), new Vector3(1.9f * k, 2.2f * k, 1.9f * k));
            parent = trunk[i];
            at = new Vector3(0, -3.6f * k, 0);
        }
        var legs = new List<SceneObject>();
        // The order matters to MammothGait, which swings even indices against odd ones: the two
        // legs at z -5 move together, half a cycle apart from the two at z 5. A hip is 10 above
        // the root and its foot 9.3 below that, so the feet end near ground level.
        foreach (var (x, z) in new[] { (-3.2f, -5f), (3.2f, 5f), (3.2f, -5f), (-3.2f, 5f) })
        {
            var hip = Shapes.Joint(body, "Leg", new Vector3(x, -3f, z));
            Shapes.Part(hip, "LegPart", PrimitiveType.Capsule, fur, new Vector3(0, -4.5f, 0), new Vector3(3.4f, 5f, 3.4f));
            Shapes.Part(hip, "Foot", PrimitiveType.Cylinder, dark, new Vector3(0, -9.3f, 0), new Vector3(3.6f, 0.7f, 3.6f));
            legs.Add(hip);
        }
        Shapes.Part(body, "Tail", PrimitiveType.Capsule, dark, new Vector3(0, 1f, 8.2f), new Vector3(0.8f, 3f, 0.8f), new Vector3(-30, 0, 0));

        var mamut = root.AddComponent<MamutController>();
        mamut.speed = 42f;
        mamut.rotationSpeed = 2.5f;
        mamut.timeWait = 4f;
        // Reusing the entry height keeps the end point level with the start.
        mamut.posEnd = new Vector3(0, Entry.Y, CityFrame.At(0, 0, 70).Z);
        // Gored by the tusks, and trampled under the feet.
        mamut.explosions =
        [
            MonsterParts.Blow(root, new Vector3(0, 6f, -14f), 22f),
            MonsterParts.Blow(root, new Vector3(0, 1f, 0), 20f),
        ];
        // These joints must be assigned before the gait's Awake runs, since it dereferences body
        // and head and sizes its rest pose from the arrays.
        var gait = root.AddComponent<MammothGait>();
        gait.body = body.Transform;
        gait.head = head.Transform;
        gait.legs = legs.Select(l => l.Transform).ToArray();
        gait.trunk = trunk.Select(t => t.Transform).ToArray();
        return root;
    }
}
