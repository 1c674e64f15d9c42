namespace Rubble.Engine.Routines;

/// <summary>Waits the given seconds of game time; a time scale of 0 holds it.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
