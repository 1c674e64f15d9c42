using System.Numerics;
using Rubble.Engine.Physics;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// The volcano's aim: the launch velocity that, under the volcano's gravity, carries a body from the source to the
/// target at a given elevation. A target that cannot be reached coming down at that elevation (above the launch
/// line, or straight below or above the source) is aimed at a steeper reachable angle instead, never with a NaN
/// velocity.
/// </summary>
public static class BallisticAim
{
    public static readonly Vector3 VolcanoGravity = new(0f, -100f, 0f);

    /// <summary>
    /// How far above the target the launch line must pass: below it the aim needs a near-infinite speed, so a
    /// flatter asked elevation is raised to this.
    /// </summary>
    public static float MinimumClearance(float distance) => MathF.Max(1f, 0.05f * distance);

    /// <summary>Sets the world's gravity to the volcano's and the body's velocity to the aim.</summary>
    public static void AimTarget(Vector3 source, Vector3 target, Rigidbody body, float alpha)
    {
        WorldPhysics.Gravity = VolcanoGravity;
        body.Velocity = Velocity(source, target, alpha, VolcanoGravity.Y);
    }

    /// <summary>The launch velocity at elevation <paramref name="alpha"/> (degrees) under gravity <paramref name="g"/> (negative).</summary>
    public static Vector3 Velocity(Vector3 source, Vector3 target, float alpha, float g)
    {
        var dx = target.X - source.X;
        var dz = target.Z - source.Z;
        var c = MathF.Sqrt(dx * dx + dz * dz);
        var dy = target.Y - source.Y;
        if (c < 1e-3f)
        {
            // Straight up or down: a lob that peaks a little above the target and falls back onto it.
            var rise = MathF.Max(dy, 0f) + 10f;
            return new Vector3(0, MathF.Sqrt(-2f * g * rise), 0);
        }

        var theta = alpha * (MathF.PI / 180f);
        var t = MathF.Tan(theta);
        // Unreachable at this elevation (launch line not above the target), or reached only while still rising,
        // which a bomb meant to come down on a roof cannot do: aim along a line clear above the target, and for a
        // target above the source steep enough that the top of the arc comes before it.
        if (alpha is >= 90f or <= -90f || c * t - dy < MinimumClearance(c) || c * t <= 2f * dy)
        {
            t = ((dy > 0f ? 2f * dy : dy) + MinimumClearance(c)) / c;
            theta = MathF.Atan(t);
        }
        var denominator = 2f * (c * t - dy);
        var v = MathF.Sqrt(-g * c * c / denominator);
        var direction = new Vector3(dx * v / c, t * v, dz * v / c);
        var length = direction.Length();
        if (length <= 1e-5f) return Vector3.Zero;
        return direction / length * (v / MathF.Cos(theta));
    }
}
