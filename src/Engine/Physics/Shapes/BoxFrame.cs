using Jitter2.LinearMath;

namespace Rubble.Engine.Physics.Shapes;

/// <summary>A box in world space: its centre, its three unit axes and its half extent along each.</summary>
internal readonly struct BoxFrame
{
    public readonly JVector Centre;
    public readonly JVector AxisX;
    public readonly JVector AxisY;
    public readonly JVector AxisZ;
    public readonly JVector Half;

    public BoxFrame(in JVector centre, in JQuaternion orientation, in JVector half)
    {
        Centre = centre;
        AxisX = JVector.Transform(JVector.UnitX, orientation);
        AxisY = JVector.Transform(JVector.UnitY, orientation);
        AxisZ = JVector.Transform(JVector.UnitZ, orientation);
        Half = half;
    }

    public JVector Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public float Extent(int i) => i switch { 0 => Half.X, 1 => Half.Y, _ => Half.Z };

    /// <summary>How far the box reaches along a unit <paramref name="direction"/> from its centre.</summary>
    public float Reach(in JVector direction) =>
        Half.X * MathF.Abs(JVector.Dot(AxisX, direction)) +
        Half.Y * MathF.Abs(JVector.Dot(AxisY, direction)) +
        Half.Z * MathF.Abs(JVector.Dot(AxisZ, direction));
}
