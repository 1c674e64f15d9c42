namespace Rubble.Game.Core;

/// <summary>How a weapon turns the tap's ray-cast hit into its target point.</summary>
public enum StrikeTargetRule
{
    /// <summary>The weapon takes no target here.</summary>
    None,

    /// <summary>The hit point, or (tap x, 75, −11) when nothing was hit.</summary>
    HitOrDefault,

    /// <summary>The hit's x and z at the rule's fixed height, or (tap x, height, −11) when nothing was hit.</summary>
    FixedHeight,

    /// <summary>The hit point unchanged: the zero vector when nothing was hit.</summary>
    RawHit,

    /// <summary>The hit point, or (tap x, 70, −100) when nothing was hit.</summary>
    BeamDefault,
}
