/*
 * Checks the timetables of the earthquake, tornado, black hole and magnetic storm, together with
 * what each one does to nearby bodies and walls. The quake is started by an event to a spawner,
 * while the three fields are spawned from the pool with a target. Each test then steps the world
 * to either side of every expected change and reads flags, positions and recorded events. Every
 * weapon is used again within its test, so that state left over from the first run would show.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Disasters;
using Rubble.Game.Weapons.Fields;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>The earthquake's schedule and the three pull fields' timetables, on the engine clock.</summary>
public sealed class QuakeAndFieldTests
{
    [Fact]
    public void The_quake_pushes_every_0_1_s_for_3_s_leaves_monsters_alone_and_a_second_quake_runs_its_full_time()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.CamDinaShaked, EventID.StopCamDinaShake, EventID.PlaySoundOneShot);
        var wall = Buildings.Wall(6, 6, at: new Vector3(-3, 0, -1), depth: 2);
        var monster = PhysicsFixture.Body(new Vector3(8, 2, 0), name: "monster").GetComponent<Rigidbody>()!;
        monster.IsKinematic = true;
        var root = new SceneObject("Spawners");
        DisasterSpawners.Build(root);
        world.StepOnce();
        var quake = root.GetComponentInChildren<EarthquakeController>()!;
        var volume = quake.earthquakeTrf!.GetComponent<EarthQuake>()!;

        EventDispatcher.Instance.PostEvent(EventID.OnEarthquake, Vector3.Zero);
        // No step has run since the event was posted, so the shake and the sound must come from
        // within the post itself.
        Assert.Equal(1, bus.Count(EventID.CamDinaShaked));
        Assert.Contains(SoundIds.Earthquake, bus.Payloads(EventID.PlaySoundOneShot).Cast<int>());
        // The volume is still off at 0.45 s and on at 0.55 s, which places its start at about half
        // a second.
        world.StepFor(0.45f);
        Assert.False(volume.SceneObject.ActiveSelf);
        world.StepFor(0.1f);
        Assert.True(volume.SceneObject.ActiveSelf);
        // Reaches 3.55 s, just past the half second of delay plus 3 s of pushing.
        world.StepFor(3f);
        Assert.False(volume.SceneObject.ActiveSelf);
        // One push each 0.1 s for 3 s makes 30. The range allows for pushes at either edge that
        // fall outside the active time.
        Assert.InRange(volume.Pushes, 28, 30);
        Assert.Equal(1, bus.Count(EventID.StopCamDinaShake));
        Assert.True(wall.AttachedCount < wall.Chunks.Count, "the quake shook nothing loose");
        Assert.True(monster.IsKinematic);
        Assert.Equal(new Vector3(8, 2, 0), monster.Transform.Position);

        // The second quake comes 2 s into the first. The first would end at about 3.5 s, the
        // second at about 5.5 s, so the volume must be on at 4 s and off at 5.6 s.
        EventDispatcher.Instance.PostEvent(EventID.OnEarthquake, Vector3.Zero);
        world.StepFor(2f);
        EventDispatcher.Instance.PostEvent(EventID.OnEarthquake, Vector3.Zero);
        world.StepFor(2f);
        Assert.True(volume.SceneObject.ActiveSelf, "the first quake's end cut the second one short");
        world.StepFor(1.6f);
        Assert.False(volume.SceneObject.ActiveSelf);
        // One stop belongs to the earlier quake and one to this overlapping pair, so the quake
        // that was overtaken posts no stop of its own.
        Assert.Equal(2, bus.Count(EventID.StopCamDinaShake));
    }

    /// <summary>
    /// Places three loose bodies 2 units above the given point, at the given distance along +X, -X
    /// and +Z, so a pull has to act from several sides.
    /// </summary>
    private static List<Rigidbody> Pieces(Vector3 around, float spread)
    {
        var pieces = new List<Rigidbody>();
        foreach (var offset in new[] { new Vector3(spread, 2, 0), new Vector3(-spread, 2, 0), new Vector3(0, 2, spread) })
            pieces.Add(PhysicsFixture.Body(around + offset, name: "debris").GetComponent<Rigidbody>()!);
        return pieces;
    }

    /// <summary>
    /// Mean distance to the centre, which shrinks as a field draws the pieces in. Average throws on
    /// an empty sequence, so there must be at least one piece.
    /// </summary>
    private static float Gap(IEnumerable<Rigidbody> pieces, Vector3 centre) => pieces.Average(p => Vector3.Distance(p.Transform.Position, centre));

    [Fact]
    public void The_tornado_waits_2_s_pulls_and_wanders_for_10_s_idles_2_s_and_comes_back_to_the_pool_as_it_was()
    {
        using var world = DisasterWorld.Create();
        var sounds = new BusRecorder(EventID.PlaySoundOneShot);
        for (var use = 0; use < 2; use++)
        {
            // The second use is 200 units away, so the funnel has to follow its new root rather
            // than stay where it last wandered.
            var at = new Vector3(200 * use, 0, 0);
            var pieces = Pieces(at, 15f);
            world.StepOnce();
            var tornado = ObjectPool.Spawn(DisasterWorld.Template(ResourceNames.Tornado), at, target: at).GetComponent<TornadoTrap>()!;
            var funnelAt = tornado.funnel!.Position;
            world.StepFor(1.95f);
            Assert.False(tornado.isPull);
            Assert.Equal(funnelAt, tornado.funnel.Position);
            Assert.All(pieces, p => Assert.Equal(Vector3.Zero, p.Velocity));
            world.StepFor(0.1f);
            Assert.True(tornado.isPull);
            Assert.Equal(use + 1, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.TornadoWind));
            world.StepFor(0.1f);
            // A positive dot product means the piece moves within 90 degrees of the direction to
            // the centre. An exact direction cannot be asked for, because the funnel is already
            // wandering.
            Assert.All(pieces, p => Assert.True(Vector3.Dot(p.Velocity, tornado.tordadoCenter!.Position - p.Transform.Position) > 0,
                $"a piece at {p.Transform.Position} moves {p.Velocity}, not toward the funnel"));
            world.StepFor(2.9f);
            Assert.NotEqual(funnelAt, tornado.funnel.Position);
            // Brings the total to 12.05 s, just past 2 s of waiting and 10 s of pulling. The next
            // two steps reach 13.95 s and 14.15 s, either side of the return to the pool.
            world.StepFor(7f);
            Assert.False(tornado.isPull);
            var stopped = tornado.funnel.Position;
            world.StepFor(1.9f);
            Assert.Equal(stopped, tornado.funnel.Position);
            Assert.True(tornado.InUse);
            world.StepFor(0.2f);
            Assert.False(tornado.InUse);
            // The funnel must be back at its root before the next spawn, or the tornado would open
            // off its target.
            Assert.Equal(Vector3.Zero, tornado.funnel.LocalPosition);
            foreach (var piece in pieces) SceneObject.Destroy(piece.SceneObject);
        }
    }

    [Fact]
    public void The_black_hole_swallows_only_building_chunks_keeps_the_ground_folds_flat_and_opens_full_size_when_reused()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeCustom);
        var wall = Buildings.Wall(6, 6, at: new Vector3(-3, 0, 40), depth: 2);
        var ground = SceneObject.Find("ground")!;
        // A loose body that is no building chunk, only 2 units from the hole. It must survive
        // although it lies well within the pull.
        var other = PhysicsFixture.Body(new Vector3(0, 12, 52), name: "monster part");
        var template = DisasterWorld.Template(ResourceNames.BlackHole);
        var hole = ObjectPool.Spawn(template, new Vector3(0, 12, 50), target: Vector3.Zero).GetComponent<BlackHoleController>()!;
        // Read at full size, before the hole folds flat, to compare with the reused one.
        var scale = hole.Transform.LocalScale;
        Assert.Equal([SoundIds.BlackHoleOpen], bus.Payloads(EventID.PlaySoundOneShot).Cast<int>());
        world.StepFor(0.95f);
        Assert.False(hole.isPull);
        world.StepFor(0.1f);
        Assert.True(hole.isPull && hole.explosionSource!.ActiveSelf);
        Assert.Equal([1.2f], bus.Payloads(EventID.CamShakeCustom).Cast<float>());
        world.StepFor(6f);
        Assert.False(hole.isPull);
        Assert.True(hole.Swallowed > 0, "nothing reached the core");
        Assert.True(wall.Chunks.Count(c => c.State == ChunkState.Removed) > 0);
        Assert.False(ground.IsDestroyed);
        Assert.False(other.IsDestroyed);
        world.StepFor(3.1f);
        Assert.False(hole.InUse);

        var again = ObjectPool.Spawn(template, new Vector3(100, 12, 50), target: Vector3.Zero).GetComponent<BlackHoleController>()!;
        // Getting the same instance back is what gives the next two checks their meaning: the
        // scale and the count must have been reset, not merely be those of a new object.
        Assert.Same(hole, again);
        Assert.Equal(scale, again.Transform.LocalScale);
        Assert.Equal(0, again.Swallowed);
    }

    [Fact]
    public void The_magnetic_storm_pulls_for_3_s_then_discharges_and_is_gone_1_s_later_each_use()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeCustom, EventID.CamShakeCustomStrong);
        for (var use = 0; use < 2; use++)
        {
            var at = new Vector3(150 * use, 30, 0);
            // The storm hangs at height 30, so that height is taken off to put the pieces near the
            // ground. Each starts 20 units out and 28 below, about 34.4 units from the centre.
            var pieces = Pieces(at - new Vector3(0, 30, 0), 20f);
            world.StepOnce();
            var storm = ObjectPool.Spawn(DisasterWorld.Template(ResourceNames.MagneticStorm), at, target: at).GetComponent<MagneticUniverse>()!;
            var before = Gap(pieces, at);
            // Unlike the tornado and the black hole, this field pulls from the moment it is
            // spawned.
            Assert.True(storm.isPull);
            Assert.Equal(use + 1, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.StormStart));
            // Last picks the payload of the current use, since the recorder keeps those of both.
            Assert.Equal(0.55f, bus.Payloads(EventID.CamShakeCustom).Last());
            world.StepFor(2.9f);
            // From a mean of about 34.4 units the gap must fall below about 29.4.
            Assert.True(Gap(pieces, at) < before - 5f, "the storm pulled nothing in");
            Assert.False(storm.discharge!.ActiveSelf);
            world.StepFor(0.2f);
            Assert.False(storm.isPull);
            Assert.True(storm.discharge.ActiveSelf);
            Assert.Equal(use + 1, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.StormDischarge));
            Assert.Equal(0.1f, bus.Payloads(EventID.CamShakeCustomStrong).Last());
            // Reaches 4.05 s, just past 3 s of pulling and 1 s of discharge.
            world.StepFor(0.95f);
            Assert.False(storm.InUse);
            Assert.False(storm.discharge.ActiveSelf);
            // Clears the debris so that the next use meets only its own pieces.
            foreach (var piece in pieces) SceneObject.Destroy(piece.SceneObject);
        }
    }
}
