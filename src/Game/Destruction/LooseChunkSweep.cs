using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Logging;

namespace Rubble.Game.Destruction;

/// <summary>
/// Breaks away every chunk of a building that is connected to 3 or fewer chunks; chunks with 4 or more stay.
/// It is the reaction's loose-chunk pass: a sweep over the building's chunks, not a drawing pass. Counts are read
/// as it goes, so a chunk freed early can loosen the ones after it.
/// </summary>
public static class LooseChunkSweep
{
    public const int MinimumNeighboursToStay = 4;

    public static void Run(SceneObject building)
    {
        if (building.IsDestroyed) return;
        foreach (var chunk in building.GetComponentsInChildren<FracturedChunk>())
        {
            var neighbours = chunk.Neighbours.Count;
            Log.Debug("chunk baby: " + neighbours);
            if (neighbours >= MinimumNeighboursToStay) continue;
            Log.Debug("Dettachhh");
            chunk.Neighbours.Clear();
            chunk.Detach(true);
        }
    }
}
