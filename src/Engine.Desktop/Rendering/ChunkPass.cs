using System.Numerics;
using System.Runtime.InteropServices;
using Rubble.Engine.Rendering;
using EngineMaterial = Rubble.Engine.Rendering.Material;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Fractured objects and loose debris: each intact building is one merged mesh (one draw per material slot),
/// and every loose box of one material goes into one instanced draw.
/// </summary>
internal sealed class ChunkPass
{
    private readonly Dictionary<EngineMaterial, List<Matrix4x4>> _boxes = new(ReferenceEqualityComparer.Instance);
    private readonly Rubble.Engine.Rendering.Mesh _unitBox = PrimitiveMesh.Get(PrimitiveType.Box);
    private static readonly EngineMaterial Fallback = new("debris", new Rubble.Engine.Core.Color(0.6f, 0.58f, 0.55f));

    public int LastBoxes { get; private set; }

    public void Draw(RenderFrame frame)
    {
        foreach (var r in frame.World.ChunkedRenderers)
        {
            if (!r.IsActiveAndEnabled || r.CurrentMesh() is not { } mesh) continue;
            var world = r.Transform.LocalToWorldMatrix;
            if (!frame.IsVisible(mesh.Bounds.Transformed(world))) continue;
            frame.DrawMesh(mesh, world, r.MaterialFor);
        }

        foreach (var list in _boxes.Values) list.Clear();
        LastBoxes = 0;
        foreach (var box in frame.World.InstancedBoxes)
        {
            if (!box.IsActiveAndEnabled) continue;
            var world = box.WorldMatrix;
            var centre = world.Translation;
            var radius = box.Size.Length() * 0.5f * MathF.Max(1f, box.Transform.LossyScale.Length() / 1.7320508f);
            if (!frame.IsVisible(new Bounds(centre - new Vector3(radius), centre + new Vector3(radius)))) continue;
            var material = box.Material ?? Fallback;
            if (!_boxes.TryGetValue(material, out var list)) _boxes[material] = list = [];
            list.Add(world);
            LastBoxes++;
        }
        foreach (var (material, worlds) in _boxes)
            if (worlds.Count > 0) frame.DrawInstanced(_unitBox, material, CollectionsMarshal.AsSpan(worlds));
    }
}
