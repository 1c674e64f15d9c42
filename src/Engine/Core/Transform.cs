/*
 * Stores only the local pose and derives the world pose from it through the chain of parents. A
 * change to the local pose calls Invalidate, which marks this transform and its whole subtree
 * stale; the next world read calls Refresh, which brings the parents up to date first. World
 * setters convert their value into the parent's space and store the result as local. Parent
 * changes enter through SetParent, which hands over to the scene object, while AttachTo relinks
 * the child lists and keeps or drops the world pose.
 */
using System.Numerics;

namespace Rubble.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are cached and
/// recomputed lazily; <see cref="Version"/> changes whenever the world pose may have changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    /// <summary>
    /// Kept at unit length: setters normalise what they are given, and the other writers store
    /// values that are already normalised or normalise them on the way.
    /// </summary>
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Separate from _dirty, so that reading a position or rotation does not pay for a matrix
    /// inversion.
    /// </summary>
    private bool _inverseStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Changes each time the world pose of this transform may have changed.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Invalidate(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quaternions.ToEuler(_localRotation);
        set => LocalRotation = Quaternions.FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        // With an unrotated parent at (10, 0, 0) and scale 2, setting world (14, 0, 0) stores
        // local (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // World rotation is parent times local, so the parent's inverse goes on the left.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quaternions.ToEuler(Rotation);
        set => Rotation = Quaternions.FromEuler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>, kept until the pose changes: every awake chunk of a
    /// building asks its parent for it each physics step.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Must come first, because the inverse is taken from _localToWorld, which may itself
            // be out of date.
            Refresh();
            if (_inverseStale)
            {
                // A scale with a zero axis has no inverse; identity is used then, and world points
                // pass through unchanged.
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseStale = false;
            }
            return _worldToLocal;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Quaternions.ForwardAxis, Rotation);
        set => Rotation = Quaternions.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        // Builds the rotation from the fixed axis alone, so any earlier turn about that axis is
        // lost.
        set => Rotation = Quaternions.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Quaternions.FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>Both at once: the parent's pose is read once and the children are told once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            _localPosition = position;
            _localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            _localPosition = Vector3.Transform(position, Parent.WorldToLocalMatrix);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }
        Invalidate();
    }

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Quaternions.LookRotation(target - Position, up);
    public void LookAt(Transform target, Vector3? up = null) => LookAt(target.Position, up);

    /// <summary>
    /// A local delta is turned by the world rotation but not scaled, so its length is in world
    /// units.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : Vector3.Transform(delta, Rotation);

    /// <summary>Rotates by Euler degrees, in local space by default.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        // Multiplying on the left turns about the world axes, on the right about the transform's
        // own axes.
        var delta = Quaternions.FromEuler(eulerDegrees);
        if (inWorldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    /// <summary>
    /// The axis may have any length except zero, which cannot be normalised. Position swings round
    /// the point and the orientation turns by the same amount.
    /// </summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    /// <summary>
    /// Applies scale and rotation but no translation; TransformDirection applies rotation only and
    /// so keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? SceneObject.RootIndex;
        set
        {
            if (Parent is null) { SceneObject.RootIndex = value; return; }
            var list = Parent._children;
            list.Remove(this);
            // The index is clamped after the removal, against the shortened list. Moving A in [A,
            // B, C] to 5 leaves [B, C], clamps to 2 and gives [B, C, A].
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Takes the first child that matches at each level and does not go back to try a later
        // sibling of the same name.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts the transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Walks a copy, because reparenting a child removes it from _children.
        foreach (var child in _children.ToArray()) child.SetParent(null);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.Reparent(parent, worldPositionStays);

    /// <summary>
    /// The new parent must not lie below this transform, or the recursive walks would never end.
    /// With worldPositionStays false the local values are kept, so the world pose follows the new
    /// parent.
    /// </summary>
    internal void AttachTo(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent) return;
        // Read before relinking; afterwards a refresh would work from the new parent.
        var position = Position;
        var rotation = Rotation;
        var lossy = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = position;
                _localRotation = rotation;
                _localScale = lossy;
            }
            else
            {
                _localPosition = Vector3.Transform(position, parent.WorldToLocalMatrix);
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
                var ps = parent.LossyScale;
                // Divides axis by axis: world scale 2 under a parent of scale 4 becomes 0.5. Like
                // LossyScale, this leaves out skew.
                _localScale = new Vector3(SafeDiv(lossy.X, ps.X), SafeDiv(lossy.Y, ps.Y), SafeDiv(lossy.Z, ps.Z));
            }
        }
        Invalidate();
    }

    internal void CopyLocalPose(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        Invalidate();
    }

    /// <summary>
    /// A parent scale near zero would give a huge or infinite result, so the world value is kept as
    /// it is.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private void Invalidate()
    {
        _dirty = true;
        _inverseStale = true;
        Version++;
        // Descends even when already dirty, because each change must also raise the Version of
        // every descendant.
        for (var i = 0; i < _children.Count; i++) _children[i].Invalidate();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Matrices apply from left to right here: scale, rotation, translation, then the parent's
        // matrix. Quaternions compose the other way, with the parent on the left.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    public override string ToString() => $"Transform({Name})";
}
