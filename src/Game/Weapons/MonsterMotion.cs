using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Game.Weapons;

/// <summary>The two motion steps every walking monster shares: step toward a point, and turn toward it.</summary>
public static class MonsterMotion
{
    /// <summary>A monster is at a point when its squared distance to it is below this.</summary>
    public const float ArrivedSquaredDistance = 1e-10f;

    public static bool IsAt(Transform transform, Vector3 point) =>
        Vector3.DistanceSquared(transform.Position, point) < ArrivedSquaredDistance;

    /// <summary>Moves at most <paramref name="speed"/> × <paramref name="deltaTime"/>, landing exactly on the point when closer.</summary>
    public static void StepToward(Transform transform, Vector3 point, float speed, float deltaTime) =>
        transform.Position = Mathf.MoveTowards(transform.Position, point, speed * deltaTime);

    /// <summary>
    /// Turns the forward direction toward the point by at most <paramref name="speed"/> × Δt radians (the walking
    /// speed doubles as the turn limit), then blends the rotation toward that direction by <paramref name="rotationSpeed"/> × Δt.
    /// </summary>
    public static void TurnToward(Transform transform, Vector3 point, float speed, float rotationSpeed, float deltaTime)
    {
        var toPoint = point - transform.Position;
        if (toPoint.LengthSquared() < 1e-12f) return;
        var direction = RotateTowards(transform.Forward, toPoint, speed * deltaTime);
        var wanted = Quaternions.LookRotation(direction);
        transform.Rotation = Quaternion.Slerp(transform.Rotation, wanted, Mathf.Clamp01(rotationSpeed * deltaTime));
    }

    /// <summary>Rotates direction <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxRadians"/>; the result has the length of <paramref name="from"/>.</summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var length = from.Length();
        if (length < 1e-6f || to.LengthSquared() < 1e-12f) return from;
        var a = from / length;
        var b = Vector3.Normalize(to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f) return b * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) axis = MathF.Abs(a.Y) < 0.99f ? Vector3.Cross(a, Vector3.UnitY) : Vector3.Cross(a, Vector3.UnitX);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(a, turn) * length;
    }
}
