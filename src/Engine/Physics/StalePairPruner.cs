using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Rubble.Engine.Physics;

/// <summary>
/// Runs Jitter2's own sweep of stale broad-phase pairs (one 1/128 of the pair table a call) without the rest of a
/// tree update. Jitter2 only sweeps from inside <see cref="DynamicTree.Update(bool, float)"/>, which also refreshes the
/// box of every awake shape; calling that again only to sweep cost 50-60 µs a time after a blast. If a Jitter2
/// release renames the sweep, the full update is used instead, and nothing else changes.
/// </summary>
internal static class StalePairPruner
{
    private static bool _direct = true;

    public static void Sweep(DynamicTree tree, int times, float dt)
    {
        if (_direct)
        {
            try
            {
                for (var i = 0; i < times; i++) PruneInvalidPairs(tree);
                return;
            }
            catch (MissingMethodException)
            {
                _direct = false;
            }
        }
        var optimise = tree.EnableAutomaticOptimization;
        tree.EnableAutomaticOptimization = false;
        for (var i = 0; i < times; i++) tree.Update(false, dt);
        tree.EnableAutomaticOptimization = optimise;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PruneInvalidPairs")]
    private static extern void PruneInvalidPairs(DynamicTree tree);
}
