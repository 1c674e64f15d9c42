namespace Rubble.Game.Weapons.Fields;

/// <summary>How a pull field finds its pieces and moves them toward its centre.</summary>
public enum PullMode
{
    /// <summary>Searched around the field itself; each body gets a continuous force toward the centre (the tornado).</summary>
    Force,

    /// <summary>Searched around the pull centre; each body's velocity is set toward it (the black hole, the abduction saucer).</summary>
    VelocityAtCentre,

    /// <summary>Searched around the field itself; each body's velocity is set toward the centre (the magnetic storm).</summary>
    Velocity,
}
