using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rubble.Engine.Physics.Shapes;

namespace Rubble.Engine.Physics;

/// <summary>
/// A static triangle mesh for ground and terrain. It never joins a body: under a <see cref="Rigidbody"/> it still
/// stands still. Triangles face the side their winding shows counter-clockwise; both sides collide.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Replaces the mesh; <paramref name="indices"/> holds three vertex indices per triangle.</summary>
    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        if (indices.Count % 3 != 0) throw new ArgumentException("indices must come in threes", nameof(indices));
        foreach (var i in indices)
            if (i < 0 || i >= vertices.Count) throw new ArgumentOutOfRangeException(nameof(indices), i, "index outside the vertices");
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        Rebuild();
    }

    /// <summary>A flat rectangle of <paramref name="width"/> by <paramref name="depth"/> on the local xz plane.</summary>
    public void SetPlane(float width, float depth)
    {
        var w = width / 2;
        var d = depth / 2;
        SetMesh([new(-w, 0, -d), new(w, 0, -d), new(w, 0, d), new(-w, 0, d)], [0, 2, 1, 0, 3, 2]);
    }

    internal override bool AlwaysStatic => true;

    private protected override RigidBodyShape CreatePrimitive(Collider? owner, Vector3 scale) =>
        throw new NotSupportedException("a mesh is built triangle by triangle");

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        if (_indices.Length == 0) return;
        var points = new JVector[_vertices.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = (placement.Offset + Vector3.Transform((_vertices[i] + Center) * placement.Scale, placement.Rotation)).ToJitter();
        var mesh = new TriangleMesh(points, _indices, ignoreDegenerated: true);
        for (var t = 0; t < mesh.Indices.Length; t++) into.Add(new ColliderTriangleShape(this, mesh, t));
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var matrix = Transform.LocalToWorldMatrix;
        var best = position;
        var bestDistance = float.MaxValue;
        for (var t = 0; t + 2 < _indices.Length; t += 3)
        {
            var a = Vector3.Transform(_vertices[_indices[t]] + Center, matrix);
            var b = Vector3.Transform(_vertices[_indices[t + 1]] + Center, matrix);
            var c = Vector3.Transform(_vertices[_indices[t + 2]] + Center, matrix);
            var p = Geometry.ClosestPointOnTriangle(position, a, b, c);
            var d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }
}
