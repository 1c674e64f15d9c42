/*
 * Draws merged meshes first, then boxes in instanced batches. Draw takes the scene's chunked
 * renderers, then gives a plain mesh to active objects in the current FractureView that no
 * renderer covered. Loose chunks and instanced boxes only add a matrix to their material's list,
 * and the lists are drawn at the end. The lists, _seen and _renderers hold one frame's data and
 * are emptied at the start of Draw, while _plainMeshes lasts across frames and is rebuilt by
 * version.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using EngineColor = Rubble.Engine.Core.Color;
using EngineMaterial = Rubble.Engine.Rendering.Material;
using EngineMesh = Rubble.Engine.Rendering.Mesh;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Fractured objects and loose debris: each intact object is one merged mesh (one draw per material slot);
/// loose chunks and instanced boxes of one material go into one instanced draw. A fractured object without a
/// <see cref="ChunkedMeshRenderer"/> is drawn in plain concrete.
/// </summary>
internal sealed class ChunkPass
{
    /// <summary>
    /// Indexed by material slot; callers clamp higher slots to the last entry, so slot 5 gives
    /// index 2.
    /// </summary>
    private static readonly List<EngineMaterial> Plain =
    [
        new("concrete", new EngineColor(0.78f, 0.76f, 0.72f)),
        new("concrete roof", new EngineColor(0.5f, 0.5f, 0.53f)),
        new("concrete inside", new EngineColor(0.45f, 0.42f, 0.4f)),
    ];

    /// <summary>
    /// Keys compare by reference, so two material objects with equal values still form separate
    /// batches. Lists are emptied, not removed, to reuse their storage.
    /// </summary>
    private readonly Dictionary<EngineMaterial, List<Matrix4x4>> _boxes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<FracturedObject, (EngineMesh Mesh, int Version)> _plainMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<FracturedObject> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<FracturedObject, ChunkedMeshRenderer?> _renderers = new(ReferenceEqualityComparer.Instance);
    private long _frames;
    private readonly EngineMesh _unitBox = PrimitiveMesh.Get(PrimitiveType.Box);

    public int LastBoxes { get; private set; }

    public void Draw(RenderFrame frame)
    {
        foreach (var list in _boxes.Values) list.Clear();
        LastBoxes = 0;
        _seen.Clear();
        _renderers.Clear();

        foreach (var r in frame.World.ChunkedRenderers)
        {
            // A renderer skipped here leaves its object out of _seen, so the next loop draws that
            // object in plain concrete if it is active.
            if (!r.IsActiveAndEnabled || r.CurrentMesh() is not { } mesh) continue;
            if (r.GetComponent<FracturedObject>() is { } owner)
            {
                _seen.Add(owner);
                _renderers[owner] = r;
            }
            DrawMerged(frame, mesh, r.Transform.LocalToWorldMatrix, r.MaterialFor);
        }

        var view = FractureView.Current;
        foreach (var fractured in view.Objects)
        {
            if (_seen.Contains(fractured) || !fractured.IsActiveAndEnabled) continue;
            DrawMerged(frame, PlainMesh(fractured), fractured.Transform.LocalToWorldMatrix, slot => Plain[Math.Min(slot, Plain.Count - 1)]);
        }
        foreach (var chunk in view.Loose)
        {
            if (!chunk.IsActiveAndEnabled || chunk.Owner is not { } owner) continue;
            var box = chunk.LocalBox;
            // A null result is stored too, so an owner without a renderer is searched once per
            // frame, not once per chunk.
            if (!_renderers.TryGetValue(owner, out var renderer)) _renderers[owner] = renderer = owner.GetComponent<ChunkedMeshRenderer>();
            var material = renderer?.MaterialFor(box.MaterialSlot, renderer.IsDamaged(chunk.Index)) ?? Plain[Math.Min(box.MaterialSlot, Plain.Count - 1)];
            // The scale comes first: it sizes the unit box in the chunk's own space before the
            // chunk's transform places it.
            AddBox(frame, Matrix4x4.CreateScale(box.Size) * chunk.Transform.LocalToWorldMatrix, box.HalfSize.Length(), material);
        }

        foreach (var box in frame.World.InstancedBoxes)
        {
            if (!box.IsActiveAndEnabled) continue;
            // Dividing by the square root of 3 turns a uniform scale of 2 (length 3.46) back into
            // 2; a box of size (2, 2, 1) then gets radius 1.5 * 2 = 3.
            AddBox(frame, box.WorldMatrix, box.Size.Length() * 0.5f * MathF.Max(1f, box.Transform.LossyScale.Length() / 1.7320508f), box.Material ?? Plain[0]);
        }
        // Materials from earlier frames may have empty lists. The span views the list's own
        // storage, so the list must not grow during the call.
        foreach (var (material, worlds) in _boxes)
            if (worlds.Count > 0) frame.DrawInstanced(_unitBox, material, CollectionsMarshal.AsSpan(worlds));
        ForgetGone(view);
    }

    private static void DrawMerged(RenderFrame frame, EngineMesh mesh, Matrix4x4 world, Func<int, EngineMaterial?> materials)
    {
        if (!frame.IsVisible(mesh.Bounds.Transformed(world))) return;
        frame.DrawMesh(mesh, world, materials);
    }

    /// <summary>
    /// Culls by a cube around the centre, so LastBoxes counts only boxes that pass.
    /// </summary>
    private void AddBox(RenderFrame frame, Matrix4x4 world, float radius, EngineMaterial material)
    {
        var centre = world.Translation;
        if (!frame.IsVisible(new Bounds(centre - new Vector3(radius), centre + new Vector3(radius)))) return;
        if (!_boxes.TryGetValue(material, out var list)) _boxes[material] = list = [];
        list.Add(world);
        LastBoxes++;
    }

    private EngineMesh PlainMesh(FracturedObject fractured)
    {
        if (_plainMeshes.TryGetValue(fractured, out var entry) && entry.Version == fractured.Version) return entry.Mesh;
        // Only attached chunks enter the mesh; loose ones are drawn as boxes.
        var mesh = ChunkMeshBuilder.Build(fractured.Layout.Graph, i => fractured.Chunks[i].IsAttached, fractured.SceneObject.Name);
        _plainMeshes[fractured] = (mesh, fractured.Version);
        return mesh;
    }

    private void ForgetGone(FractureView view)
    {
        // The counter advances only while plain meshes are cached, so pruning runs on every 60th
        // such frame.
        if (_plainMeshes.Count == 0 || ++_frames % 60 != 0) return;
        var live = view.Objects;
        foreach (var fractured in _plainMeshes.Keys.ToArray())
            if (!live.Contains(fractured)) _plainMeshes.Remove(fractured);
    }
}
