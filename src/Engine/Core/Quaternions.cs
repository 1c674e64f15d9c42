/*
 * Converts between Euler angles, directions and quaternions, and measures or limits the angle
 * between rotations. Inputs are normalised where the formulas need unit length, and
 * near-degenerate cases take separate branches because the general formulas lose their axis there.
 * RotateTowards builds on Angle, and ToEuler passes its results through Normalize360.
 */
using System.Numerics;

namespace Rubble.Engine.Core;

/// <summary>Rotation helpers in the engine's convention: forward is -Z, up is +Y, Euler angles in degrees applied Z, X, Y.</summary>
public static class Quaternions
{
    public static readonly Vector3 ForwardAxis = -Vector3.UnitZ;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Mathf.Deg2Rad, degrees.X * Mathf.Deg2Rad, degrees.Z * Mathf.Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Equals minus the sine of the pitch. A 30 degree pitch has x = 0.259 and w = 0.966,
        // giving -0.5 and so 30 again. The clamp below stops rounding from making Asin return NaN.
        var r12 = 2f * (y * z - x * w);
        var pitch = MathF.Asin(Math.Clamp(-r12, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(r12) < 0.99999f)
        {
            yaw = MathF.Atan2(2f * (x * z + y * w), 1f - 2f * (x * x + y * y));
            roll = MathF.Atan2(2f * (x * y + z * w), 1f - 2f * (x * x + z * z));
        }
        else
        {
            // At a pitch of about 90 degrees up or down, yaw and roll turn about the same axis, so
            // roll is set to zero and yaw carries the whole turn.
            yaw = MathF.Atan2(-2f * (x * z - y * w), 1f - 2f * (y * y + z * z));
            roll = 0f;
        }
        return new Vector3(Normalize360(pitch * Mathf.Rad2Deg), Normalize360(yaw * Mathf.Rad2Deg), Normalize360(roll * Mathf.Rad2Deg));
    }

    /// <summary>The rotation whose forward (-Z) points along <paramref name="forward"/> with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var u = up ?? Vector3.UnitY;
        // An up within about 0.8 degrees of the forward line cannot define a sideways axis.
        // Looking straight up with the default up therefore switches to UnitZ.
        if (MathF.Abs(Vector3.Dot(Vector3.Normalize(u), f)) > 0.9999f)
            u = MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        var world = Matrix4x4.CreateWorld(Vector3.Zero, f, u);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world));
    }

    /// <summary>The shortest rotation turning direction <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite directions have a zero cross product, so any perpendicular axis serves for
            // the half turn. If a lies along X, the first attempt vanishes and Y is used.
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // The cross product's length is sin(angle) and w is 1 + cos(angle), which normalise to the
        // half-angle form. At 90 degrees, w becomes 0.707.
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and a limit of 30, Slerp gets 1/3. Returning the target when
        // within reach prevents overshoot.
        return angle <= maxDegrees || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negation are the same rotation, hence the absolute value; the cap
        // keeps Acos in range.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    private static float Normalize360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Maps -30 to 330, and snaps values just under 360 to 0 so rounding noise around zero does
        // not read as a full turn.
        return d >= 359.9999f ? 0f : d;
    }
}
