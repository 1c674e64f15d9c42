/*
 * Draws the scene's mesh renderers in two steps that share state: DrawOpaque sorts the visible
 * renderers into lists and draws the solid ones, and DrawTransparent later draws the see-through
 * ones it set aside. DrawOpaque must therefore run first in each frame, with the same frame
 * object. Small single-part meshes are grouped by mesh and material, multi-part ones are drawn at
 * once, and very large ones wait until the end.
 */
using System.Numerics;
using Rubble.Engine.Rendering;
using EngineMaterial = Rubble.Engine.Rendering.Material;
using EngineMesh = Rubble.Engine.Rendering.Mesh;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Mesh renderers: culled against the frustum; many copies of one single-material mesh (trees, cars, lamps)
/// are drawn instanced in one call; transparent materials are drawn last, far to near.
/// </summary>
internal sealed class MeshPass
{
    private const int InstanceThreshold = 6;
    private readonly Dictionary<(EngineMesh, EngineMaterial?), List<Matrix4x4>> _groups = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly List<List<Matrix4x4>> _spareLists = [];
    private readonly List<(float Size, MeshRenderer Renderer)> _large = [];
    /// <summary>Renderers wider than this (ground, terrain, sea) are drawn after everything else.</summary>
    private const float LargeSize = 150f;

    public void DrawOpaque(RenderFrame frame)
    {
        _transparent.Clear();
        _large.Clear();
        // The matrix lists are emptied and kept for reuse, so a steady scene allocates almost
        // nothing per frame; the groups are rebuilt from scratch because visibility changes.
        foreach (var list in _groups.Values)
        {
            list.Clear();
            _spareLists.Add(list);
        }
        _groups.Clear();

        foreach (var r in frame.World.MeshRenderers)
        {
            if (r.Mesh is not { } mesh || !r.IsActiveAndEnabled || mesh.SubMeshCount == 0) continue;
            var bounds = r.WorldBounds;
            if (!frame.IsVisible(bounds)) continue;
            if (r.Material is { Transparent: true })
            {
                // Squared distance gives the same order as distance without a square root. It is
                // measured to the transform's position, not to the middle of the bounds.
                _transparent.Add((Vector3.DistanceSquared(r.Transform.Position, frame.ViewPosition), r));
                continue;
            }
            var size = bounds.Size.Length();
            if (size > LargeSize)
            {
                _large.Add((size, r));
                continue;
            }
            if (mesh.SubMeshCount == 1)
            {
                // Only renderers that agree on both mesh and material may share a group, because
                // an instanced call takes a single material. A null material is a valid key.
                var key = (mesh, r.Material);
                if (!_groups.TryGetValue(key, out var list))
                {
                    list = _spareLists.Count > 0 ? _spareLists[^1] : [];
                    if (_spareLists.Count > 0) _spareLists.RemoveAt(_spareLists.Count - 1);
                    _groups[key] = list;
                }
                list.Add(r.Transform.LocalToWorldMatrix);
                continue;
            }
            frame.DrawMesh(mesh, r.Transform.LocalToWorldMatrix, r.MaterialFor);
        }

        foreach (var ((mesh, material), worlds) in _groups)
        {
            // Six copies of a one-part mesh become one instanced call, while five are drawn by
            // five separate calls.
            if (worlds.Count >= InstanceThreshold)
            {
                frame.DrawInstanced(mesh, material, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(worlds));
                continue;
            }
            foreach (var world in worlds) frame.DrawMesh(mesh, world, _ => material);
        }
        // Ascending size puts the widest surface last, where the depth test can reject most of
        // what nearer objects already cover.
        _large.Sort((a, b) => a.Size.CompareTo(b.Size));
        foreach (var (_, r) in _large) frame.DrawMesh(r.Mesh!, r.Transform.LocalToWorldMatrix, r.MaterialFor);
    }

    public void DrawTransparent(RenderFrame frame)
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        // Without depth writes a transparent surface cannot hide another one behind it; the depth
        // test against opaque meshes stays on. The mask must be restored for later passes.
        Raylib_cs.Rlgl.DisableDepthMask();
        foreach (var (_, r) in _transparent) frame.DrawMesh(r.Mesh!, r.Transform.LocalToWorldMatrix, r.MaterialFor);
        Raylib_cs.Rlgl.EnableDepthMask();
    }
}
