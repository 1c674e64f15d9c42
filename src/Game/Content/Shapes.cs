using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content;

/// <summary>Builds models from primitives: one child per part, placed, turned and scaled in its parent's space.</summary>
internal static class Shapes
{
    public static SceneObject Part(SceneObject parent, string name, PrimitiveType shape, Material material,
        Vector3 position, Vector3 scale, Vector3? eulerDegrees = null)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (eulerDegrees is { } euler) part.Transform.LocalEulerAngles = euler;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Get(shape);
        renderer.Materials = [material];
        return part;
    }

    /// <summary>An empty pivot to animate a chain of parts around.</summary>
    public static SceneObject Joint(SceneObject parent, string name, Vector3 position, Vector3? eulerDegrees = null)
    {
        var joint = new SceneObject(name, parent.Transform);
        joint.Transform.LocalPosition = position;
        if (eulerDegrees is { } euler) joint.Transform.LocalEulerAngles = euler;
        return joint;
    }

    public static Material Paint(string name, Color color, Color? emission = null) =>
        new(name, color) { Emission = emission ?? Color.Black };
}
