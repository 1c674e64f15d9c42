using Rubble.Testing;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Game.Content;
using Rubble.Game.Core;
using Rubble.Game.Tests.Core;
using Rubble.Game.Weapons;
using Xunit;
using Xunit.Abstractions;

namespace Rubble.Game.Tests.Content;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LiveHeapCollection
{
    public const string Name = "live heap";
}

/// <summary>Loading city after city must not keep the cities before it alive.</summary>
[Collection(LiveHeapCollection.Name)]
public sealed class SceneReloadMemoryTests(ITestOutputHelper output)
{
    private const int Loads = 50;
    /// <summary>
    /// The loads the heap is compared with, from the second on: by then both cities were built once, but the
    /// runtime's own caches still settle over the next two, so the highest of the three is the base.
    /// </summary>
    private static readonly Range Warm = 2..5;

    [Fact]
    public void Fifty_loads_of_alternating_cities_free_every_city_but_the_current_one()
    {
        using var rig = new GameRig();
        var host = rig.Host;
        var cities = new List<WeakReference>();
        var heap = new long[Loads + 1];
        for (var load = 1; load <= Loads; load++)
        {
            host.Scenes.LoadScene(1 + (load - 1) % 2);
            host.RunFrames(3);
            cities.Add(new WeakReference(SceneObject.FindObjectOfType<FracturedObject>()));
            // A pooled weapon used and handed back in every city, as a player would.
            SceneObject.FindObjectOfType<SpawnMistle>()!.Strike(RocketType.Nuclear, default(RaycastHit));
            var bomb = SceneObject.FindObjectsOfType<NuclearController>().Single(b => b.SceneObject.ActiveSelf);
            Assert.True(host.RunUntil(() => bomb.once, 900), $"the bomb of load {load} never landed");
            host.RunFrames(3);
            ObjectPool.Return(bomb.SceneObject);
            host.RunFrames(2);
            heap[load] = LiveHeap();
        }
        output.WriteLine(string.Join(", ", heap.Skip(1).Select((b, i) => $"{i + 1}: {b / 1e6:F1}")));

        var kept = cities.Take(Loads - 1).Count(c => c.IsAlive);
        Assert.True(kept == 0, $"{kept} of the {Loads - 1} earlier cities are still reachable");
        var warm = heap[Warm].Max();
        Assert.True(heap[Loads] <= warm * 1.10,
            $"live heap grew from {warm / 1e6:F1} MB after loads 2 to 4 to {heap[Loads] / 1e6:F1} MB after load {Loads}");
    }

    /// <summary>
    /// The bytes that survive full collections, taken once they stop falling: objects released by finalizers
    /// need a collection more.
    /// </summary>
    private static long LiveHeap()
    {
        var live = long.MaxValue;
        for (var i = 0; i < 10; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            var now = GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes;
            if (now >= live) break;
            live = now;
        }
        return live;
    }
}
