using Rubble.Engine.Hosting;

namespace Rubble.Engine.Core;

/// <summary>
/// The host's two seeded generators: one for anything that changes the simulation, one for looks only,
/// so that cosmetic randomness never shifts a replayed simulation.
/// </summary>
public static class EngineRandom
{
    public static Random Simulation => GameHost.Current.SimulationRandom;
    public static Random Cosmetic => GameHost.Current.CosmeticRandom;

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Simulation.NextDouble() * (max - min);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Simulation.Next(min, maxExclusive);

    public static float Value => (float)Simulation.NextDouble();
}
