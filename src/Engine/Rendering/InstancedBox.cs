using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// A box drawn in one instanced call with every other box of the same material: loose debris, crates, rubble.
/// The box is <see cref="Size"/> in the object's space, centred on it.
/// </summary>
public sealed class InstancedBox : Component
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Material? Material { get; set; }

    public Matrix4x4 WorldMatrix => Matrix4x4.CreateScale(Size) * Transform.LocalToWorldMatrix;

    protected internal override void OnEnable() => RenderWorld.Current.BoxList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.BoxList.Remove(this);
}
