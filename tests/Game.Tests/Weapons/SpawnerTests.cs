/*
 * Checks how strike events turn into spawned weapons: where the clone stands, which point it is
 * handed, which launch point it leaves from and when it goes back. The weapons' real catalogue
 * rows are used, but the templates are bare objects carrying a TargetProbe, so the outcome depends
 * on the spawners alone. Most tests build a rig, fill in a spawner, run a frame, post the event
 * and then search the scene for probes. The launcher tests share GameController.lastNumber, the
 * index of the launch point used last, while the pure choice and geometry rules are called
 * directly.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Core;
using Rubble.Game.Weapons.Spawners;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class SpawnerTests
{
    /// <summary>Remembers the point each spawn handed it, and how often it was prepared.</summary>
    private sealed class TargetProbe : PooledBehaviour
    {
        public int Uses;
        /// <summary>
        /// Only counts the call; the point that tests compare is read from the inherited Target.
        /// </summary>
        protected override void PrepareForUse(Vector3 target) => Uses++;
    }

    /// <summary>
    /// The position matters, because some catalogue rows place the clone, or aim it, by the
    /// template's own coordinates.
    /// </summary>
    private static SceneObject Template(Vector3 at, string name = "probe")
    {
        var template = SceneObject.CreateTemplate(name);
        template.Transform.Position = at;
        template.AddComponent<TargetProbe>();
        return template;
    }

    /// <summary>
    /// Needs a weapon whose catalogue row has a spawn rule; the null-forgiving operators only quiet
    /// the compiler, so a weapon without one fails in the test that uses it.
    /// </summary>
    private static WeaponSpawn Rule(RocketType weapon) => WeaponCatalogue.For(weapon)!.Spawn!;

    /// <summary>
    /// The rows show where each coordinate comes from. Mamut stands at the template's (1, 40, 300)
    /// and is handed (10, 40, -20): x and z of the strike, height of the template. Lightning takes
    /// the strike point whole. GiantWorm's height of -7 equals the height the test gives the
    /// spawner object.
    /// </summary>
    public static TheoryData<RocketType, Vector3, Vector3> Placements => new()
    {
        // weapon, where the clone stands, the point it is handed; strike at (10, 3, -20), template at (1, 40, 300).
        { RocketType.KingKong, new(1, 40, 300), new(10, 40, 130) },
        { RocketType.Hulk, new(1, 40, 300), new(10, 3, 130) },
        { RocketType.Mamut, new(1, 40, 300), new(10, 40, -20) },
        { RocketType.SonTinh, new(10, 40, 300), new(10, 40, 300) },
        { RocketType.Tornado, new(10, 40, -20), new(10, 40, -20) },
        { RocketType.Lightning, new(10, 3, -20), new(10, 3, -20) },
        { RocketType.BlackHole, new(10, 40, 30), new(10, 40, 30) },
        { RocketType.GiantWorm, new(10, -7, -20), new(10, -7, -20) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_point_spawner_places_its_clone_and_hands_it_the_point_its_row_says(RocketType weapon, Vector3 placed, Vector3 aim)
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var spawnerObject = new SceneObject("spawners");
        // A height found in neither the strike (3) nor the template (40), so the table can tell
        // the three apart.
        spawnerObject.Transform.Position = new Vector3(0, -7, 0);
        var spawner = spawnerObject.AddComponent<PointSpawner>();
        spawner.entries.Add(new PointSpawnEntry(Rule(weapon), Template(new Vector3(1, 40, 300))));
        // The entry is in place before this first frame, and the event is posted only after it,
        // once the spawner has had a frame to start.
        host.RunFrames(1);

        EventDispatcher.Instance.PostEvent(Rule(weapon).Event, new Vector3(10, 3, -20));
        // The template carries a TargetProbe as well, so this relies on the search passing over
        // templates and returning the clone.
        var clone = SceneObject.FindObjectOfType<TargetProbe>()!;
        Assert.Equal(placed, clone.Transform.Position);
        Assert.Equal(aim, clone.Target);
    }

    [Fact]
    public void A_meteor_leaves_from_one_of_the_launch_points_that_exist_facing_the_point_and_none_leaves_without_any()
    {
        using var rig = TestRig.WithScenes();
        var spawner = new SceneObject("spawners").AddComponent<PointSpawner>();
        // ToList is needed because Select is lazy: without it each enumeration would create new
        // pads, and the spawner and the assertion would look at different objects.
        var pads = Enumerable.Range(0, 2).Select(i =>
        {
            var pad = new SceneObject("pad" + i);
            pad.Transform.Position = new Vector3(i * 100, 200, 100);
            return pad.Transform;
        }).ToList();
        var withPads = new PointSpawnEntry(Rule(RocketType.Meteor), Template(Vector3.Zero)) { LaunchPoints = pads };
        var withoutPads = new PointSpawnEntry(Rule(RocketType.Meteor), Template(Vector3.Zero, "bare"));
        var target = new Vector3(10, 0, -20);
        // The launch point may differ from one spawn to the next, so ten spawns are checked, each
        // against the whole list of pads.
        for (var i = 0; i < 10; i++)
        {
            var meteor = spawner.Spawn(withPads, target)!;
            Assert.Contains(pads, p => p.Position == meteor.Transform.Position);
            // The dot product of two unit vectors is the cosine of the angle between them; above
            // 0.999 means within about 2.6 degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(target - meteor.Transform.Position), meteor.Transform.Forward) > 0.999f);
        }
        Assert.Null(spawner.Spawn(withoutPads, target));
    }

    /// <summary>
    /// Worked along z from a start at 0: 1000 - 250 = 750, and 250 - 250 = 0. A distance of 100
    /// would give -150, behind the start, so the result is held at the start.
    /// </summary>
    [Theory]
    [InlineData(1000f, 750f)]
    [InlineData(250f, 0f)]
    [InlineData(100f, 0f)]
    public void The_beam_stands_250_short_of_its_target_on_the_line_from_its_start_or_at_its_start_when_closer(float distance, float stand) =>
        Assert.Equal(new Vector3(0, 5, stand), SpawnGeometry.BeamStand(new Vector3(0, 5, 0), new Vector3(0, 5, distance)));

    [Fact]
    public void Point_spawns_log_and_report_as_their_rows_say_and_the_balloon_goes_back_after_seven_seconds()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var spawner = new SceneObject("spawners").AddComponent<PointSpawner>();
        var balloon = Template(Vector3.Zero);
        spawner.entries.Add(new PointSpawnEntry(Rule(RocketType.Balloon), balloon));
        spawner.entries.Add(new PointSpawnEntry(Rule(RocketType.KingKong), Template(Vector3.Zero)));
        spawner.entries.Add(new PointSpawnEntry(Rule(RocketType.Firework), Template(Vector3.Zero)));
        host.RunFrames(1);

        EventDispatcher.Instance.PostEvent(EventID.SpawnKong, new Vector3(1, 0, 2));
        EventDispatcher.Instance.PostEvent(EventID.SpawnFirework, new Vector3(4.5f, 6, -7));
        Assert.True(host.Log.Contains("Spawn Kong"));
        Assert.True(host.Log.Contains("KingKong"), "the analytics key is reported");
        Assert.True(host.Log.Contains("fireworkcontroller positon (4.50, 6.00, -7.00)"));

        EventDispatcher.Instance.PostEvent(EventID.SpawnBalloon, new Vector3(0, 5, 0));
        // Three probes are in the scene by now, so the balloon is picked out by its strike point;
        // Single throws if another probe stands there too.
        var clone = SceneObject.FindObjectsOfType<TargetProbe>().Single(p => p.Transform.Position == new Vector3(0, 5, 0));
        // Brackets the seven seconds: in use after 6.9 s and out of use after 7.1 s, in frames of
        // 0.05 s.
        host.RunSeconds(6.9f, 0.05f);
        Assert.True(clone.InUse);
        host.RunSeconds(0.2f, 0.05f);
        Assert.False(clone.InUse);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Launches_never_leave_twice_in_a_row_from_the_same_point_whichever_launcher_made_the_last(int points)
    {
        // A fixed seed makes the 500 draws the same on every run. The starting value of -1 stands
        // for no earlier launch, so the first draw may be any point.
        var random = new Random(7);
        var last = -1;
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            var k = LaunchPointChoice.Next(points, last, random);
            Assert.NotEqual(last, k);
            Assert.InRange(k, 0, points - 1);
            seen.Add(k);
            last = k;
        }
        // Every point must have come up at least once; a choice that avoided repeats by swapping
        // between two of three points would fail here. With two points, avoiding repeats means
        // strict alternation.
        Assert.Equal(points, seen.Count);
        // With one point there is no other to take, and with none there is nothing to launch from.
        Assert.Equal(0, LaunchPointChoice.Next(1, 0, random));
        Assert.Equal(-1, LaunchPointChoice.Next(0, -1, random));
        Assert.Equal(-1, LaunchPointChoice.Any(0, random));
    }

    /// <summary>
    /// A rig with a game controller, which the launchers need for the shared last launch point. The
    /// controller gets its first frame before any launcher is added.
    /// </summary>
    private sealed class LaunchRig : IDisposable
    {
        private readonly TestRig _rig = TestRig.WithScenes();

        public LaunchRig()
        {
            Game = new SceneObject("GameController").AddComponent<GameController>();
            Host.RunFrames(1);
        }

        public Rubble.Engine.Hosting.HeadlessHost Host => _rig.Host;
        public GameController Game { get; }

        /// <summary>
        /// Rule, template and pads are all set before the frame runs. The template is named after
        /// the weapon so that a test can find its clones by prefix. Pads stand 10 apart from x 0,
        /// at the same places for every launcher, so equal indexes mean equal positions.
        /// </summary>
        public LaunchPointSpawner Launcher(RocketType weapon, int pads)
        {
            var holder = new SceneObject(weapon + "Launch");
            var launcher = holder.AddComponent<LaunchPointSpawner>();
            launcher.rule = Rule(weapon);
            launcher.template = Template(Vector3.Zero, weapon.ToString());
            for (var i = 0; i < pads; i++)
            {
                var pad = new SceneObject("pad" + i);
                pad.Transform.Position = new Vector3(i * 10, 50, -100);
                launcher.pos.Add(pad.Transform);
            }
            Host.RunFrames(1);
            return launcher;
        }

        public void Dispose() => _rig.Dispose();
    }

    [Fact]
    public void A_bus_launched_right_after_a_rocket_avoids_the_rockets_launch_point()
    {
        using var rig = new LaunchRig();
        rig.Launcher(RocketType.Rocket, 3);
        var buses = rig.Launcher(RocketType.Bus, 3);
        // With three pads, independent choices would coincide about one time in three, so sixty
        // rounds leave practically no room for passing by luck.
        for (var i = 0; i < 60; i++)
        {
            EventDispatcher.Instance.PostEvent(EventID.RocketLaunch, Vector3.Zero);
            // Copied now because the bus launch overwrites lastNumber with its own pad.
            var rocketPad = rig.Game.lastNumber;
            EventDispatcher.Instance.PostEvent(EventID.BusLaunch, Vector3.Zero);
            Assert.NotEqual(rocketPad, rig.Game.lastNumber);
            // Buses from earlier rounds are still in the scene, so this takes the last match,
            // which relies on the search listing the newest clone last.
            var bus = SceneObject.FindObjectsOfType<TargetProbe>().Last(p => p.Name.StartsWith("Bus", StringComparison.Ordinal));
            Assert.Equal(buses.pos[rig.Game.lastNumber].Position, bus.Transform.Position);
        }
    }

    [Fact]
    public void A_volley_sends_one_rocket_per_launch_point_a_fifth_of_a_second_apart_all_facing_the_point_even_when_tapped_again()
    {
        using var rig = new LaunchRig();
        var volley = rig.Launcher(RocketType.ManyRocket, 3);
        var sounds = new Rubble.Game.Tests.Destruction.BusRecorder(EventID.PlaySoundOneShot);
        var target = new Vector3(5, 0, -20);
        EventDispatcher.Instance.PostEvent(EventID.RocketLaunchMany, target);
        rig.Host.RunSeconds(0.1f, 0.05f);
        // The second strike lands 0.1 s into the first volley, before its first rocket at 0.2 s,
        // so the two volleys overlap and neither may cancel or delay the other.
        EventDispatcher.Instance.PostEvent(EventID.RocketLaunchMany, target);

        // Counted every 0.05 s from the first strike: 0.2, 0.4, 0.6 s for the first volley, 0.1 s later for the second.
        var counts = new List<int>();
        for (var i = 0; i < 16; i++)
        {
            rig.Host.RunFrame(0.05f);
            counts.Add(SceneObject.FindObjectsOfType<TargetProbe>().Length);
        }
        // The first count falls at 0.15 s, before any rocket. The first volley adds one at 0.2,
        // 0.4 and 0.6 s, the second at 0.3, 0.5 and 0.7 s, so the total grows every other frame
        // and stays at 6.
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 6, 6, 6], counts);
        Assert.Equal(6, sounds.Count(EventID.PlaySoundOneShot));
        foreach (var rocket in SceneObject.FindObjectsOfType<TargetProbe>())
        {
            var facing = Vector3.Normalize(target - rocket.Transform.Position);
            Assert.True(Vector3.Dot(facing, rocket.Transform.Forward) > 0.999f, $"a rocket faces {rocket.Transform.Forward}, not {facing}");
        }
        // Six rockets share three pads, so Distinct reduces them to three positions. Both sides
        // are sorted by x because the search need not follow pad order, and the probes do not
        // move, so they still stand where they were launched.
        Assert.Equal(volley.pos.Select(p => p.Position).OrderBy(p => p.X),
            SceneObject.FindObjectsOfType<TargetProbe>().Select(p => p.Transform.Position).Distinct().OrderBy(p => p.X));
    }
}
