/*
 * Checks when a single pooled lightning bolt and a whole storm do each thing, by stepping a
 * simulated world to just before and just after each expected moment. The bolt test takes its bolt
 * straight from the pool. The storm test builds the spawners, posts the storm event and then
 * watches the bolts that appear. In both, the sound recorder exists before anything is spawned,
 * and its counts add up over the whole test.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Disasters;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>The single bolt and the storm of bolts, on the engine clock.</summary>
public sealed class LightningStormTests
{
    /// <summary>
    /// Filters on InUse because a bolt that has gone back to the pool may still be found as an
    /// object.
    /// </summary>
    private static List<LightningController> BoltsInUse() =>
        SceneObject.FindObjectsOfType<LightningController>().Where(b => b.InUse).ToList();

    [Fact]
    public void A_bolt_thunders_after_0_1_s_breaks_the_wall_under_it_after_0_4_s_and_is_back_in_the_pool_after_3_4_s_twice()
    {
        using var world = DisasterWorld.Create();
        var sounds = new BusRecorder(EventID.PlaySoundOneShot);
        // The second pass needs a bolt that has been through the pool to behave like a new one. It
        // strikes 40 units away, where a new wall stands whole.
        for (var use = 0; use < 2; use++)
        {
            var wall = Buildings.Wall(6, 8, at: new Vector3(-3 + 40 * use, 0, -1), depth: 2);
            var at = new Vector3(40 * use + 0.5f, 0, 0.5f);
            var bolt = ObjectPool.Spawn(DisasterWorld.Template(Rubble.Game.Core.ResourceNames.Lightning), at, target: at)
                .GetComponent<LightningController>()!;
            world.StepFor(0.08f);
            // Expects use rather than zero, since the recorder still holds the thunder of the
            // earlier pass.
            Assert.Equal(use, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.LightningBolt));
            world.StepFor(0.05f);
            Assert.Equal(use + 1, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.LightningBolt));
            Assert.False(bolt.Explode!.ActiveSelf);
            // Brings the bolt to 0.08 + 0.05 + 0.3 = 0.43 s, just past the strike at 0.4 s.
            world.StepFor(0.3f);
            Assert.True(bolt.Explode!.ActiveSelf);
            Assert.True(bolt.Explode.Transform.Position.Y > 6f, $"the bolt struck at {bolt.Explode.Transform.Position}, not the wall's top");
            world.StepFor(0.3f);
            Assert.True(wall.AttachedCount < wall.Chunks.Count, "the bolt broke nothing");
            world.StepFor(3f);
            Assert.False(bolt.InUse, "the bolt never went back to the pool");
            Assert.False(bolt.Explode.ActiveSelf);
        }
    }

    [Fact]
    public void A_storm_brings_its_cloud_in_drops_ten_pairs_of_bolts_near_the_point_half_a_second_apart_and_takes_it_away()
    {
        using var world = DisasterWorld.Create();
        var sounds = new BusRecorder(EventID.PlaySoundOneShot);
        var root = new SceneObject("Spawners");
        DisasterSpawners.Build(root);
        world.StepOnce();
        var storm = root.GetComponentInChildren<SpawnMultiLightning>()!;
        var cloud = storm.cloud!;
        Assert.False(cloud.ActiveSelf);
        Assert.Equal(storm.end, cloud.Transform.Position);

        var point = new Vector3(175, 0, -15);
        EventDispatcher.Instance.PostEvent(EventID.SpawnMultiLightning, point);
        world.StepFor(1.02f);
        Assert.True(cloud.ActiveSelf);
        Assert.True(Vector3.Distance(cloud.Transform.Position, storm.start) < 0.5f, $"the cloud is at {cloud.Transform.Position}");
        Assert.Equal(1, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.StormRain));
        Assert.Empty(BoltsInUse());

        // Bolts outlive a round, so the same one is met several times. Keying on the target counts
        // it once, and each round must add two new targets.
        var seen = new HashSet<Vector3>();
        for (var round = 1; round <= LightningStorm.Rounds; round++)
        {
            world.StepFor(0.5f);
            foreach (var bolt in BoltsInUse()) seen.Add(bolt.Target);
            Assert.Equal(2 * round, seen.Count);
        }
        Assert.All(seen, at =>
        {
            Assert.InRange(at.X - point.X, -80f, 80f);
            Assert.InRange(at.Z - point.Z, -80f, 80f);
        });
        world.StepFor(1.1f);
        Assert.False(cloud.ActiveSelf);
        world.StepFor(3.5f);
        // Twenty thunders are two bolts for each of ten rounds.
        Assert.Equal(20, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.LightningBolt));
        Assert.Empty(BoltsInUse());
    }
}
