namespace Rubble.Engine.InputSystem;

/// <summary>
/// Marks a component that answers the Escape key itself (closing a panel, asking before leaving): while one is
/// active and enabled, the desktop host does not quit on Escape.
/// </summary>
public interface IClaimsEscape;
