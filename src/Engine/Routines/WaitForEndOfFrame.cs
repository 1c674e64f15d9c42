namespace Rubble.Engine.Routines;

/// <summary>Resumes in the end-of-frame phase, after rendering.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
