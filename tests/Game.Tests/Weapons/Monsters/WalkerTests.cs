/*
 * Sends each walking giant at a tapped point and follows it through approach, attack, departure
 * and reuse. Visit holds the checks shared by every walker and returns the monster after it has
 * left, so the caller can compare the two copies. The remaining tests pin down single rules: which
 * side a walker exits by, its speed on reuse, how the robot judges arrival, and a wait of zero.
 */
using System.Numerics;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons;
using Rubble.Game.Weapons.Monsters;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Monsters;

/// <summary>The walking giants with their real templates, sent by their spawner, twice from the pool.</summary>
public sealed class WalkerTests
{
    /// <summary>
    /// Pairs each walker with the log line its spawn must write. Null means the log line is not
    /// checked, not that none is written.
    /// </summary>
    public static TheoryData<RocketType, string?> Walkers => new()
    {
        { RocketType.KingKong, "Spawn Kong" },
        { RocketType.Godzilla, null },
        { RocketType.Hulk, "Spawn Kong" },
        { RocketType.Optimus, "Spawn Optimus" },
        { RocketType.Mamut, "Spawn mamut" },
    };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void A_walker_comes_to_its_point_wrecks_the_tapped_building_leaves_and_does_it_again_from_the_pool(RocketType type, string? logLine)
    {
        using var rig = new MonsterRig();
        var bus = new BusRecorder(EventID.CamDinaShaked, EventID.StopCamDinaShake);
        var first = Visit(rig, type, new Vector3(150, 0.68f, -10));
        Assert.Equal(1, bus.Count(EventID.CamDinaShaked));
        Assert.Equal(1, bus.Count(EventID.StopCamDinaShake));
        if (logLine is not null) Assert.True(rig.World.Host.Log.Contains(logLine), $"no \"{logLine}\" in the log");
        // The mammoth is the exception here: its visit must not log this text, while each of the
        // others must.
        Assert.Equal(type != RocketType.Mamut, rig.World.Host.Log.Contains("postouch: "));
        Assert.All(first.Exploses, e => Assert.False(e.ActiveSelf));

        // The first tap at x 150 leads out at 325 and this one at x 200 leads out at 60, so the
        // reused copy must work out its exit afresh.
        var again = Visit(rig, type, new Vector3(200, 0.68f, 20));
        // The same instance proves that the second visit really came from the pool.
        Assert.Same(first, again);
        Assert.Equal(2, bus.Count(EventID.StopCamDinaShake));

    }

    /// <summary>
    /// Runs one whole visit and needs the previous one to be over, since it checks that the monster
    /// starts from its template's position with its arrival flag cleared.
    /// </summary>
    private static WalkingMonster Visit(MonsterRig rig, RocketType type, Vector3 tap)
    {
        // Built before the monster is sent, so it is standing when the attack begins.
        var building = MonsterRig.BuildingAt(tap);
        var monster = rig.Send<WalkingMonster>(type, tap);
        var start = monster.Transform.Position;
        Assert.Equal(MonsterRig.Template(type).Transform.Position, start);
        Assert.False(monster.once);
        Assert.Equal(tap.X > 170 ? 60f : 325f, monster.posEnd.X);

        Assert.True(rig.RunUntil(() => monster.once, 20), $"{type} never reached {monster.posTouch} from {start}; it is at {monster.Transform.Position}");
        // The robot only has to be level with the target in x; the others must stand exactly on
        // their point.
        if (type == RocketType.Optimus) Assert.Equal(monster.posTouch.X, monster.Transform.Position.X);
        else Assert.Equal(monster.posTouch, monster.Transform.Position);
        Assert.Equal(MonsterPhase.Attacking, monster.Phase);

        // Stops at 80% of the wait, while the attack is still on, so the chunks counted were
        // broken before the monster turned to leave.
        rig.World.StepFor(monster.timeWait * 0.8f);
        var broken = MonsterRig.Broken(building);
        Assert.True(broken >= 20, $"{type} broke only {broken} chunks of the tapped building");

        Assert.True(rig.RunUntil(() => !monster.InUse, 30), $"{type} never left; it is at {monster.Transform.Position}, exit {monster.posEnd}");
        Assert.False(monster.SceneObject.ActiveSelf);
        // The flag must be clear once the monster is back, or the next visit would seem to have
        // arrived already.
        Assert.False(monster.once);
        return monster;
    }

    /// <summary>
    /// The boundary belongs to the low side: exactly 170 still exits at 325, and 170.5 exits at 60.
    /// </summary>
    [Theory]
    [InlineData(170f, 325f)]
    [InlineData(170.5f, 60f)]
    public void The_exit_is_on_the_far_side_of_x_170(float x, float exitX)
    {
        using var rig = new MonsterRig();
        Assert.Equal(exitX, rig.Send<WalkingMonster>(RocketType.KingKong, new Vector3(x, 0.68f, 0)).posEnd.X);
    }

    [Theory]
    [InlineData(100f, 400f)]
    [InlineData(250f, 60f)]
    public void The_beam_lizard_leaves_by_its_stand_point_toward_the_front_of_the_city(float tapX, float exitX)
    {
        using var rig = new MonsterRig();
        var beam = rig.Send<GodzillaBeamController>(RocketType.GodzillaBeam, new Vector3(tapX, 0.68f, 0));
        // The side is chosen by the point where the lizard stands, not by the tap, so the test
        // checks that the stand point agrees with the expected exit.
        Assert.Equal(exitX == 60f, beam.posTouch.X > 170f);
        Assert.Equal(new Vector3(exitX, 45, -100), beam.posEnd);
    }

    [Theory]
    [InlineData(RocketType.Hulk)]
    [InlineData(RocketType.Optimus)]
    public void The_brutes_leave_at_55_and_a_reused_copy_comes_in_at_55(RocketType type)
    {
        using var rig = new MonsterRig();
        var monster = rig.Send<WalkingMonster>(type, new Vector3(175, 0.68f, 0));
        Assert.NotEqual(WalkingMonster.LeavingSpeed, monster.speed);
        Assert.True(rig.RunUntil(() => !monster.InUse, 40));
        // The leaving speed stays on the pooled copy and is not set back, which is why the next
        // visit comes in faster than the first.
        Assert.Equal(WalkingMonster.LeavingSpeed, monster.speed);

        var again = rig.Send<WalkingMonster>(type, new Vector3(175, 0.68f, 0));
        var from = again.Transform.Position;
        rig.World.StepFor(1f);
        var moved = Vector3.Distance(from, again.Transform.Position);
        // One second of walking should cover the speed itself, within 5%: at 55 that is 52.25 to
        // 57.75 units.
        Assert.InRange(moved, WalkingMonster.LeavingSpeed * 0.95f, WalkingMonster.LeavingSpeed * 1.05f);
    }

    [Fact]
    public void The_robot_attacks_once_level_with_the_target_however_far_away_in_depth()
    {
        using var rig = new MonsterRig();
        // The target lies far off in z. The robot must stop at x 120 without changing its z, which
        // leaves it over 100 units from its point.
        var robot = rig.Send<OptimusController>(RocketType.Optimus, new Vector3(120, 0.68f, -300));
        var line = robot.Transform.Position.Z;
        Assert.True(rig.RunUntil(() => robot.once, 10));
        Assert.Equal(120f, robot.Transform.Position.X);
        Assert.Equal(line, robot.Transform.Position.Z);
        Assert.True(Vector3.Distance(robot.Transform.Position, robot.posTouch) > 100);
        Assert.All(robot.Exploses, e => Assert.True(e.ActiveSelf));
    }

    [Fact]
    public void With_no_wait_a_walker_leaves_in_the_frame_after_it_arrives()
    {
        using var rig = new MonsterRig();
        var kong = rig.Send<KongController>(RocketType.KingKong, new Vector3(175, 0.68f, 0));
        // Set on the live copy after the spawn and before it arrives, so the attack starts with no
        // time to wait.
        kong.timeWait = 0;
        Assert.True(rig.RunUntil(() => kong.once, 20));
        var at = kong.Transform.Position;
        rig.World.StepOnce();
        Assert.NotEqual(at, kong.Transform.Position);
    }
}
