/*
 * Holds the points, widths and colours of a strip and lists itself in the current RenderWorld
 * while enabled. The count and position members all edit the one Points list. WorldPoint reads
 * UseWorldSpace on each call, so switching the flag reinterprets the stored points rather than
 * converting them.
 */
using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>A strip of camera-facing segments through its points (beams, lightning bolts, tethers).</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; set; } = [];
    /// <summary>Points are world positions; otherwise they are local to this object.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Adds light (beams, bolts) rather than covering what is behind.</summary>
    public bool Additive { get; set; }

    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>
    /// Growing repeats the last point, or zero in an empty list, so added segments have no length
    /// until their points are moved; shrinking drops points from the end.
    /// </summary>
    public int PositionCount
    {
        get => Points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (Points.Count < value) Points.Add(Points.Count > 0 ? Points[^1] : Vector3.Zero);
            if (Points.Count > value) Points.RemoveRange(value, Points.Count - value);
        }
    }

    public void SetPosition(int index, Vector3 position) => Points[index] = position;

    public Vector3 GetPosition(int index) => Points[index];

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        Points.Clear();
        Points.AddRange(positions);
    }

    public Vector3 WorldPoint(int index) => UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);

    protected internal override void OnEnable() => RenderWorld.Current.LineList.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.LineList.Remove(this);

    /// <summary>
    /// Gives the clone its own list; with a shared one, moving a point of one line would move the
    /// other's.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => Points = [.. Points];
}
