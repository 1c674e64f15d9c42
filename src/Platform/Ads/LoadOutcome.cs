namespace Rubble.Platform.Ads;

/// <summary>What a simulated load request comes to.</summary>
public enum LoadOutcome
{
    Filled = 0,
    NoFill = 1,
    Failed = 2,
    TimedOut = 3,
}
