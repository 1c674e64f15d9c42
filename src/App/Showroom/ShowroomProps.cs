/*
 * Assembles the showroom's meshes and object trees from code, holding no state between calls.
 * Renderer makes a root object with one material per sub-mesh, and Building feeds it a generated
 * mesh. Child makes a parented part with a single material, and Robot and Plane are put together
 * from such parts. The robot's object names double as the joint paths its animator uses, so names
 * and hierarchy must change together with the motions.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.App.Showroom;

/// <summary>Builders for the showroom's objects.</summary>
internal static class ShowroomProps
{
    /// <summary>
    /// Materials are matched to sub-meshes by index, so their order must follow the mesh. The array
    /// is copied into a new collection, so later changes to the caller's array do not reach the
    /// renderer.
    /// </summary>
    public static SceneObject Renderer(string name, Mesh mesh, Vector3 position, params Material[] materials)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Materials = [.. materials];
        return o;
    }

    /// <summary>A block building: facade sub-mesh 0 with UVs in metres, roof sub-mesh 1.</summary>
    public static Mesh BuildingMesh(Vector3 size)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        // Raising the centre by half the height puts the base at y = 0, so a building's position
        // is its point on the ground.
        var center = new Vector3(0, half.Y, 0);
        for (var face = 0; face < 6; face++)
        {
            // Faces 0 and 1 span Z by Y, 2 is the roof and 4 and 5 span X by Y, which leaves 3 as
            // the underside, standing on the ground and out of sight.
            if (face == 3) continue;
            b.UseSubMesh(face == 2 ? 1 : 0);
            // UVs carry metres so that the facade material can set the repeat. For size (12, 30,
            // 10), faces 4 and 5 get (12, 30); at 16 m by 12 m per texture that shows 3 bays and
            // 10 floors.
            var uv = face switch
            {
                0 or 1 => new Vector2(size.Z, size.Y),
                2 => new Vector2(size.X, size.Z),
                _ => new Vector2(size.X, size.Y),
            };
            PrimitiveMesh.AddBoxFace(b, center, half, face, Color.White, uv);
        }
        return b.Build("Building");
    }

    public static SceneObject Building(string name, Vector3 position, Vector3 size, Material facade, Material roof) =>
        Renderer(name, BuildingMesh(size), position, facade, roof);

    /// <summary>A walker made of primitives whose "Run" state swings arms and legs and bobs the body.</summary>
    public static SceneObject Robot(Vector3 position, Material body, Material limbs)
    {
        var root = new SceneObject("Robot");
        root.Transform.Position = position;
        // The torso's scale also applies to what hangs below it. The head's local y of 0.75
        // becomes 0.75 * 2.4 = 1.8, so it sits at 3.2 + 1.8 = 5.0 above the root.
        var torso = Child(root, "Torso", PrimitiveMesh.Get(PrimitiveType.Box), new Vector3(0, 3.2f, 0), new Vector3(2f, 2.4f, 1.2f), body);
        Child(torso, "Head", PrimitiveMesh.Get(PrimitiveType.Sphere), new Vector3(0, 0.75f, 0), new Vector3(0.5f, 0.45f, 0.7f), limbs);
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            // Arms and legs are empty pivots with the limb hung below, so a rotation swings from
            // the shoulder or hip and not about the limb's middle. Legs hang from the root, which
            // keeps them out of the torso's bob and scale.
            var arm = new SceneObject($"Arm{side}", torso.Transform);
            arm.Transform.LocalPosition = new Vector3(x * 0.62f, 0.35f, 0);
            Child(arm, "Limb", PrimitiveMesh.Get(PrimitiveType.Capsule), new Vector3(0, -0.5f, 0), new Vector3(0.2f, 0.5f, 0.3f), limbs);
            var leg = new SceneObject($"Leg{side}", root.Transform);
            leg.Transform.LocalPosition = new Vector3(x * 0.5f, 1.9f, 0);
            Child(leg, "Limb", PrimitiveMesh.Get(PrimitiveType.Capsule), new Vector3(0, -0.95f, 0), new Vector3(0.45f, 0.95f, 0.45f), limbs);
        }
        var animator = root.AddComponent<Animator>();
        // Opposite limbs move together: ArmL and LegR share phase 0, ArmR and LegL phase 0.5. The
        // torso's 2.4 is twice the limbs' 1.2, giving two bobs per stride.
        animator.AddState(new AnimatorState("Run",
            new JointMotion("Torso") { PositionAmplitude = new Vector3(0, 0.15f, 0), Frequency = 2.4f, AbsolutePosition = true },
            new JointMotion("Torso/ArmL") { RotationAmplitude = new Vector3(40, 0, 0), Frequency = 1.2f },
            new JointMotion("Torso/ArmR") { RotationAmplitude = new Vector3(40, 0, 0), Frequency = 1.2f, Phase = 0.5f },
            new JointMotion("LegL") { RotationAmplitude = new Vector3(35, 0, 0), Frequency = 1.2f, Phase = 0.5f },
            new JointMotion("LegR") { RotationAmplitude = new Vector3(35, 0, 0), Frequency = 1.2f }));
        // Plays once for 0.8 and hands back to "Run" by name, so renaming that state means
        // changing Next, DefaultState and the Play call too.
        animator.AddState(new AnimatorState("Attack",
            new JointMotion("Torso/ArmL") { RotationAmplitude = new Vector3(150, 0, 20), Frequency = 0 },
            new JointMotion("Torso/ArmR") { RotationAmplitude = new Vector3(150, 0, -20), Frequency = 0 }) { Loop = false, Length = 0.8f, Next = "Run" });
        animator.DefaultState = "Run";
        animator.Play("Run");
        return root;
    }

    /// <summary>A small plane of boxes that flies a loop path above the city.</summary>
    public static SceneObject Plane(Material body, Material wings)
    {
        var plane = new SceneObject("Plane");
        // The capsule is long in Y, so it is turned 90 degrees about X to lie along Z. Wing and
        // tail are its siblings and do not turn with it; the tail at z = 2.6 makes -Z the nose.
        Child(plane, "Fuselage", PrimitiveMesh.Get(PrimitiveType.Capsule), Vector3.Zero, new Vector3(1.2f, 3f, 1.2f), body)
            .Transform.LocalRotation = Quaternions.FromEuler(90, 0, 0);
        Child(plane, "Wing", PrimitiveMesh.Get(PrimitiveType.Box), new Vector3(0, 0, 0.3f), new Vector3(9f, 0.2f, 1.6f), wings);
        Child(plane, "Tail", PrimitiveMesh.Get(PrimitiveType.Box), new Vector3(0, 0.8f, 2.6f), new Vector3(0.2f, 1.6f, 1f), wings);
        return plane;
    }

    public static SceneObject Child(SceneObject parent, string name, Mesh mesh, Vector3 localPosition, Vector3 scale, Material material)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
