namespace Rubble.Engine.Physics;

/// <summary>How a force passed to <see cref="Rigidbody.AddForce"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over one fixed step, in mass units: Δv = F / m × Δt.</summary>
    Force,

    /// <summary>A continuous acceleration over one fixed step, ignoring mass: Δv = a × Δt.</summary>
    Acceleration,

    /// <summary>An instant impulse, in mass units: Δv = J / m.</summary>
    Impulse,

    /// <summary>An instant change of velocity, ignoring mass: Δv = v.</summary>
    VelocityChange,
}
