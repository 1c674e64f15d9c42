namespace Vantor.Modules.Mediations;

/// <summary>Where one ad unit stands; a banner that shows while it reloads counts as showing.</summary>
public enum AdUnitState
{
    Created = 0,
    Idle = 1,
    Loading = 2,
    Loaded = 3,
    Showing = 4,
    Destroyed = 5,
}
