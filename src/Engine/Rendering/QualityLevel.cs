namespace Rubble.Engine.Rendering;

/// <summary>How much of an optional effect is drawn: none, a cheap form, or the full one.</summary>
public enum QualityLevel
{
    Off = 0,
    Low = 1,
    High = 2,
}
