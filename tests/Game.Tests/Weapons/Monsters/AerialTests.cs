/*
 * Flies, raises and burrows each monster from arrival to departure by stepping a physics world
 * until a condition holds. Most tests run the same strike twice through MonsterRig.Send, so the
 * second pass shows whether state from the first visit was put back. BusRecorder totals carry over
 * from pass to pass, which is why many counts are compared with the loop variable. The energy beam
 * and the sea queen are wired by hand instead, because their tests need control over the beam's
 * parts and over the path she follows.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Monsters;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Monsters;

/// <summary>The flying, rising and burrowing monsters with their real templates, twice from the pool.</summary>
public sealed class AerialTests
{
    /// <summary>
    /// Stands in for the storm and keeps the points in call order, so the test can check both how
    /// often and where it was called.
    /// </summary>
    private sealed class StormCalls : IThorLightning
    {
        public List<Vector3> Points { get; } = [];
        public void SetThorLightning(Vector3 point) => Points.Add(point);
    }

    [Fact]
    public void The_thunder_god_calls_the_storm_once_per_visit_on_its_point_at_height_219_and_climbs_away()
    {
        using var rig = new MonsterRig();
        var bus = new BusRecorder(EventID.CamDinaShaked, EventID.StopCamDinaShake);
        var storm = new StormCalls();
        for (var use = 1; use <= 2; use++)
        {
            // The strikes land at x 160 and then x 180, so the two visits do not share a target.
            var thor = rig.Send<ThorController>(RocketType.Thor, new Vector3(140 + use * 20, 0.68f, -20));
            // Set before any step runs, so the strike reaches the recorder.
            thor.ownStorm = storm;
            Assert.True(rig.RunUntil(() => thor.once, 20), $"it never reached its height; it is at {thor.Transform.Position}");
            // The comparison has no tolerance: the climb must end on the strike height itself, not
            // a step beyond it.
            Assert.Equal(RisingMonster.StrikeHeight, thor.Transform.Position.Y);
            Assert.Equal(thor.posTouch.X, thor.Transform.Position.X);
            Assert.Equal(use, storm.Points.Count);
            Assert.Equal(thor.posTouch, storm.Points[^1]);
            Assert.True(rig.RunUntil(() => !thor.InUse, 30), $"it never left; it is at {thor.Transform.Position}");
            // Counted again after the departure, because climbing away must not call the storm a
            // second time.
            Assert.Equal(use, storm.Points.Count);
            Assert.Equal(RisingMonster.GoneHeight, thor.Transform.Position.Y, 3);
            Assert.Equal(use, bus.Count(EventID.StopCamDinaShake));
        }
        Assert.True(rig.World.Host.Log.Contains("Spawn Thor"));
    }

    [Fact]
    public void The_energy_beam_grows_by_its_speed_each_frame_then_bursts_once_and_starts_over_when_switched_on_again()
    {
        using var rig = new MonsterRig();
        var beam = new SceneObject("Beam");
        var kame = beam.AddComponent<KameLineController>();
        // The line, source and burst template are all assigned before the first step, since the
        // beam uses them as it grows and bursts.
        kame.line = new SceneObject("Line", beam.Transform).AddComponent<LineRenderer>();
        kame.line.Points = [Vector3.Zero, Vector3.Zero];
        kame.explosionSource = new SceneObject("Source", beam.Transform).Transform;
        kame.particalExplode = SceneObject.CreateTemplate("Burst");
        var tips = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            rig.World.StepOnce();
            tips.Add(kame.line.GetPosition(1).Z);
        }
        // The length starts at 1 and gains 50 a frame: 1 + 50 = 51 after the first step and 1 + 5
        // × 50 = 251 after the fifth.
        Assert.Equal([51f, 101f, 151f, 201f, 251f], tips);
        Assert.Equal(new Vector3(0, 0, 251), kame.explosionSource.LocalPosition);
        // The burst falls within these two steps. Exactly one clone may exist after both, and the
        // template is filtered out because its name matches too.
        rig.World.StepOnce();
        rig.World.StepOnce();
        Assert.True(kame.once);
        Assert.False(kame.line.SceneObject.ActiveSelf);
        Assert.Single(SceneObject.FindAll(o => o.Name.StartsWith("Burst", StringComparison.Ordinal) && !o.IsTemplate));

        // Switching the object off and on is what a trip through the pool does to it. The length
        // must be back at 1 before another frame runs.
        beam.SetActive(false);
        beam.SetActive(true);
        Assert.Equal(1f, kame.length);
        Assert.True(kame.line.SceneObject.ActiveSelf);
        rig.World.StepOnce();
        Assert.Equal(51f, kame.line.GetPosition(1).Z);
    }

    [Fact]
    public void The_bio_warrior_fires_its_beam_from_on_high_and_its_beam_is_off_after_it_leaves_and_regrows_on_reuse()
    {
        using var rig = new MonsterRig();
        for (var use = 1; use <= 2; use++)
        {
            var cell = rig.Send<CellController>(RocketType.Cell, new Vector3(175, 0.68f, 0));
            Assert.False(cell.LineKameObj!.ActiveSelf);
            Assert.True(rig.RunUntil(() => cell.once, 20));
            Assert.True(cell.LineKameObj.ActiveSelf);
            var kame = cell.LineKameObj.GetComponent<KameLineController>()!;
            rig.World.StepOnce();
            // One step after the beam comes on it must still be near its starting length of 1; the
            // bound of 20 leaves room for a little growth.
            Assert.True(kame.length < 20, $"the beam starts at {kame.length}");
            Assert.True(rig.RunUntil(() => !cell.InUse, 30));
            Assert.False(cell.LineKameObj.ActiveSelf);
            // The length is already reset when the monster has left, not only when it next fires.
            Assert.Equal(1f, kame.length);
        }
    }

    [Fact]
    public void The_spirit_rises_throws_its_bolt_sinks_and_is_back_in_the_pool_after_7_4_seconds_leaving_nothing_behind()
    {
        using var rig = new MonsterRig();
        var bus = new BusRecorder(EventID.CamShakeOnce, EventID.StopCamDinaShake);
        for (var use = 1; use <= 2; use++)
        {
            var spirit = rig.Send<SonTinhController>(RocketType.SonTinh, new Vector3(160, 0.68f, 0));
            Assert.Equal(160f, spirit.Transform.Position.X);
            rig.World.StepFor(1.6f);
            Assert.Equal(SonTinhController.RiseHeight, spirit.Transform.Position.Y, 2);
            rig.World.StepFor(1.4f);
            Assert.NotNull(spirit.Bolt);
            // Brackets the return: 1.6 + 1.4 + 4.2 = 7.2 s and it is still out, then it has 0.4 s
            // more, so it must be back by 7.6 s.
            rig.World.StepFor(4.2f);
            Assert.True(spirit.InUse);
            Assert.True(rig.RunUntil(() => !spirit.InUse, 0.4f), "it was still out after 7.6 s");
            // One more step gives removals that take effect a frame late time to finish before the
            // search.
            rig.World.StepOnce();
            Assert.Empty(SceneObject.FindAll(o => o.Name.StartsWith("SonTinhBolt", StringComparison.Ordinal) && !o.IsTemplate));
            Assert.Empty(SceneObject.FindAll(o => o.Name.StartsWith("SonTinhPath", StringComparison.Ordinal) && !o.IsTemplate));
            Assert.Equal(use, bus.Count(EventID.CamShakeOnce));
            Assert.Equal(use, bus.Count(EventID.StopCamDinaShake));
        }
        Assert.True(rig.World.Host.Log.Contains("SonTinh"));
    }

    [Fact]
    public void The_worm_shakes_the_city_at_0_8_and_9_5_seconds_crumbles_twice_and_goes_back_after_10_5_seconds()
    {
        using var rig = new MonsterRig();
        var bus = new BusRecorder(EventID.CamShakeOnce, EventID.PlayDetachSound);
        for (var use = 1; use <= 2; use++)
        {
            // Cleared for each use, so the counts below are per visit and not running totals.
            bus.Posts.Clear();
            var started = Engine.Timing.Time.GameTime;
            var shakes = new List<float>();
            Action<object?> note = _ => shakes.Add(Engine.Timing.Time.GameTime - started);
            // Registered before the worm is sent, because the first shake comes within 0.01 s of
            // its arrival and would otherwise be missed.
            EventDispatcher.Instance.RegisterListener(EventID.CamShakeOnce, note);
            var worm = rig.Send<GiantWormController>(RocketType.GiantWorm, new Vector3(150, 0.68f, 10));
            Assert.Equal(new Vector3(150, 0, 10), worm.Transform.Position);
            Assert.True(rig.RunUntil(() => !worm.InUse, 11f));
            var gone = Engine.Timing.Time.GameTime - started;
            Assert.InRange(gone, 10.45f, 10.6f);
            Assert.Equal(3, shakes.Count);
            // The shakes fall at 0, 8 and 9.5 seconds, which is how the numbers in the test's name
            // are to be read.
            Assert.InRange(shakes[0], 0f, 0.01f);
            Assert.InRange(shakes[1], 7.98f, 8.05f);
            Assert.InRange(shakes[2], 9.48f, 9.55f);
            Assert.Equal(2, bus.Count(EventID.PlayDetachSound));
            // The dispatcher is shared, so a listener left behind would go on being called during
            // later passes and tests.
            EventDispatcher.Instance.RemoveListener(EventID.CamShakeOnce, note);
        }
    }

    [Fact]
    public void The_sea_queen_swims_her_path_through_the_point_and_stops_her_shake_when_her_path_ends()
    {
        using var rig = new MonsterRig();
        var bus = new BusRecorder(EventID.CamDinaShaked, EventID.StopCamDinaShake);
        var row = Rubble.Game.Core.Catalogue.WeaponCatalogue.For(RocketType.Mermaid)!;
        var spawner = new SceneObject("MermaidPath").AddComponent<Rubble.Game.Weapons.Spawners.PathSpawner>();
        spawner.rule = row.Spawn;
        spawner.followerPrefab = MonsterRig.Template(RocketType.Mermaid);
        // The path template is stored under the monster's own template name plus a suffix, so both
        // come from the same catalogue row.
        spawner.pathPrefab = Engine.Assets.Resources.Load<SceneObject>(row.Spawn!.Template + Rubble.Game.Content.Scenes.WeaponSpawners.PathSuffix);
        var anchor = new SceneObject("SpawnPoint");
        anchor.Transform.Rotation = Quaternions.LookRotation(-Vector3.UnitX);
        spawner.spawnPoints = [anchor.Transform];

        var point = new Vector3(175, 0.68f, -10);
        var follower = spawner.Spawn(point)!;
        Assert.NotNull(follower.GetComponent<MermaidController>());
        // No step has run yet, so the shake must be posted during the spawn itself.
        Assert.Equal(1, bus.Count(EventID.CamDinaShaked));
        var nearest = float.MaxValue;
        Assert.True(rig.RunUntil(() =>
        {
            // Existence is tested first, so the position is not read once the follower is gone.
            // Otherwise the callback returns false and only records the closest approach.
            if (!follower.Exists) return true;
            nearest = MathF.Min(nearest, MathF.Abs(follower.Transform.Position.X - point.X));
            return false;
        }, 20f), "her path never ended");
        // Distance is measured along x alone, so her height and depth as she passes do not count.
        Assert.True(nearest < 5f, $"she passed {nearest} from the point");
        Assert.Equal(1, bus.Count(EventID.StopCamDinaShake));
    }
}
