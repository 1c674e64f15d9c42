using System.Numerics;

namespace Rubble.Game.Core;

/// <summary>The target arithmetic of a strike, kept apart so the table of rules can be checked on its own.</summary>
public static class StrikeTarget
{
    public const float DefaultHeight = 75f;
    public const float DefaultDepth = -11f;
    public const float BeamHeight = 70f;
    public const float BeamDepth = -100f;

    // Vector equality as the engine's vector type defines it: squared distance below this.
    private const float NoHitEpsilonSquared = 9.9999994e-11f;

    /// <summary>A ray that hit nothing reports the zero vector; so does a hit exactly at the world origin.</summary>
    public static bool IsNoHit(Vector3 hitPoint) => hitPoint.LengthSquared() < NoHitEpsilonSquared;

    /// <param name="hitPoint">the ray cast's hit point (zero when nothing was hit)</param>
    /// <param name="pos">the tap's world point at depth 150</param>
    /// <param name="height">the fixed height of <see cref="StrikeTargetRule.FixedHeight"/></param>
    public static Vector3 Resolve(StrikeTargetRule rule, Vector3 hitPoint, Vector3 pos, float height = 0f)
    {
        var noHit = IsNoHit(hitPoint);
        return rule switch
        {
            StrikeTargetRule.HitOrDefault => noHit ? new Vector3(pos.X, DefaultHeight, DefaultDepth) : hitPoint,
            StrikeTargetRule.FixedHeight => noHit ? new Vector3(pos.X, height, DefaultDepth) : hitPoint with { Y = height },
            StrikeTargetRule.RawHit => hitPoint,
            StrikeTargetRule.BeamDefault => noHit ? new Vector3(pos.X, BeamHeight, BeamDepth) : hitPoint,
            _ => Vector3.Zero,
        };
    }
}
