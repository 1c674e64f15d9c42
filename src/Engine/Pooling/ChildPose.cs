using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Pooling;

/// <summary>A child of a pooled copy as it was made: switched on or off, and its local pose.</summary>
internal readonly record struct ChildPose(SceneObject Child, bool Active, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static ChildPose Of(SceneObject child) => new(child, child.ActiveSelf, child.Transform.LocalPosition,
        child.Transform.LocalRotation, child.Transform.LocalScale);

    public void Restore()
    {
        if (Child.IsDestroyed) return;
        Child.SetActive(Active);
        Child.Transform.LocalPosition = Position;
        Child.Transform.LocalRotation = Rotation;
        Child.Transform.LocalScale = Scale;
    }
}
