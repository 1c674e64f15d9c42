using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>
/// A smooth curve (Catmull-Rom through its points) laid out relative to its own object, so moving, turning
/// or re-parenting the object carries the whole path with it.
/// </summary>
public sealed class PathCurve : Component
{
    private const int SamplesPerSegment = 16;
    private List<Vector3> _points = [];
    private float[] _lengths = [];
    private int _builtFor = -1;
    private int _edits;

    /// <summary>Local points; call <see cref="MarkChanged"/> after editing the list in place.</summary>
    public List<Vector3> Points
    {
        get => _points;
        set
        {
            _points = value;
            MarkChanged();
        }
    }

    public void MarkChanged() => _edits++;

    /// <summary>Length along the curve in local units (scale is applied by the transform).</summary>
    public float Length
    {
        get
        {
            Build();
            return _lengths.Length == 0 ? 0 : _lengths[^1];
        }
    }

    /// <summary>The world point <paramref name="distance"/> local units along the curve (clamped to its ends).</summary>
    public Vector3 PointAtDistance(float distance) => Transform.TransformPoint(LocalPointAtDistance(distance));

    /// <summary>The world direction of travel at a distance along the curve.</summary>
    public Vector3 DirectionAtDistance(float distance)
    {
        var a = LocalPointAtDistance(distance - 0.05f);
        var b = LocalPointAtDistance(distance + 0.05f);
        var d = Transform.TransformDirection(b - a);
        return d == Vector3.Zero ? Transform.Forward : Vector3.Normalize(d);
    }

    public Vector3 LocalPointAtDistance(float distance)
    {
        Build();
        if (_points.Count == 0) return Vector3.Zero;
        if (_points.Count == 1) return _points[0];
        distance = Math.Clamp(distance, 0, _lengths[^1]);
        var i = Array.BinarySearch(_lengths, distance);
        if (i < 0) i = ~i;
        if (i == 0) return Sample(0);
        var span = _lengths[i] - _lengths[i - 1];
        var f = span > 0 ? (distance - _lengths[i - 1]) / span : 0;
        return Vector3.Lerp(Sample(i - 1), Sample(i), f);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _points = [.. _points];
        _lengths = [];
        _builtFor = -1;
    }

    private void Build()
    {
        if (_builtFor == _edits && _lengths.Length == SampleCount) return;
        _builtFor = _edits;
        var n = SampleCount;
        _lengths = new float[n];
        for (var i = 1; i < n; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
    }

    private int SampleCount => _points.Count < 2 ? _points.Count : (_points.Count - 1) * SamplesPerSegment + 1;

    private Vector3 Sample(int index)
    {
        if (_points.Count < 2) return _points.Count == 0 ? Vector3.Zero : _points[0];
        var segment = Math.Min(index / SamplesPerSegment, _points.Count - 2);
        var t = (index - segment * SamplesPerSegment) / (float)SamplesPerSegment;
        var p0 = _points[Math.Max(segment - 1, 0)];
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p3 = _points[Math.Min(segment + 2, _points.Count - 1)];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
