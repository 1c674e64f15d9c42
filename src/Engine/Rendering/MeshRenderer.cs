/*
 * Pairs a mesh with its list of materials and lists itself in the current RenderWorld while
 * enabled.
 */
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform; sub-mesh i uses material slot i (the last slot repeats).</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public List<Material> Materials { get; set; } = [];

    /// <summary>The first material slot.</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
            {
                // Null removes slot 0 instead of emptying it, so the others move down: the former
                // slot 1 now serves sub-mesh 0.
                if (Materials.Count > 0) Materials.RemoveAt(0);
                return;
            }
            if (Materials.Count == 0) Materials.Add(value);
            else Materials[0] = value;
        }
    }

    /// <summary>
    /// With two materials, sub-mesh 5 gets slot Min(5, 1) = 1.
    /// </summary>
    public Material? MaterialFor(int subMesh) =>
        Materials.Count == 0 ? null : Materials[Math.Min(subMesh, Materials.Count - 1)];

    public Bounds WorldBounds => Mesh is null ? default : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    protected internal override void OnEnable() => RenderWorld.Current.MeshRendererList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.MeshRendererList.Remove(this);

    /// <summary>
    /// Copies the list but not the materials, so slots can be swapped per clone while a change
    /// inside a material shows on both.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => Materials = [.. Materials];
}
