namespace Rubble.Engine.Rendering;

public enum SimulationSpace
{
    /// <summary>Particles stay where they were born when the emitter moves (trails, smoke).</summary>
    World,
    /// <summary>Particles move with the emitter (an aura, a beam).</summary>
    Local,
}
