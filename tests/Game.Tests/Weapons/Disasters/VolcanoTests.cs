/*
 * Checks the volcano in two parts. The aim is tested as pure arithmetic: BallisticAim gives a
 * launch velocity and Landing flies it numerically to see where it comes down. The timetable is
 * tested in a stepped world, where a loop samples the volcano and its bombs each step and notes
 * when each bomb appears, where it aims and when the sinking starts. Gravity and the hidden
 * position are read beforehand, because both must be restored at the end.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Disasters;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>The volcano's ballistic aim and its timetable.</summary>
public sealed class VolcanoTests
{
    /// <summary>Flies a point from the source with the velocity under gravity g until it falls through the target's height.</summary>
    private static Vector3 Landing(Vector3 source, Vector3 target, Vector3 velocity, float g)
    {
        const float dt = 1e-4f;
        var p = source;
        var v = velocity;
        // Five million steps of 0.0001 s cap the flight at 500 s. The steepest case, 89.9 degrees
        // over 50 units at gravity 100, takes only about 24 s.
        for (var i = 0; i < 5_000_000; i++)
        {
            var next = p + v * dt;
            v.Y += g * dt;
            // Only a falling point counts as landed. For a raised target, the point also passes
            // that height on its way up.
            if (v.Y < 0 && next.Y <= target.Y) return next;
            p = next;
        }
        return p;
    }

    /// <summary>
    /// Each row is a source, a target and a launch angle in degrees. In the fourth, the target
    /// stands about 80.5 degrees above the horizon, so no throw at 30 degrees can reach it and the
    /// aim must choose a steeper one.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Aims => new()
    {
        { new Vector3(0, 80, 0), new Vector3(120, 0, -60), 55f },   // below the launch line, the asked angle
        { new Vector3(0, 80, 0), new Vector3(30, 0, 20), 10f },
        { new Vector3(0, 80, 0), new Vector3(-200, 10, 150), 45f },
        { new Vector3(0, 0, 0), new Vector3(10, 60, 0), 30f },      // above the launch line: unreachable at 30°
        { new Vector3(0, 0, 0), new Vector3(50, 0, 0), 89.9f },     // almost straight up
        { new Vector3(0, 0, 0), new Vector3(40, 5, 0), 0f },        // flat, slightly above
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_aim_lands_within_half_a_unit_of_its_target(Vector3 source, Vector3 target, float alpha)
    {
        var v = BallisticAim.Velocity(source, target, alpha, -100f);
        // Comes before the flight because a NaN velocity would never meet the landing test and
        // would run through all the steps.
        Assert.False(float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z), $"velocity {v}");
        var landed = Landing(source, target, v, -100f);
        // Only the horizontal distance is measured, since Landing already stops at the target's
        // height.
        var miss = new Vector2(landed.X - target.X, landed.Z - target.Z).Length();
        Assert.True(miss < 0.5f, $"landed at {landed} for {target}, {miss:F2} off");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(-30f)]
    public void A_target_straight_above_or_below_gets_a_lob_that_comes_back_down_onto_it(float dy)
    {
        var v = BallisticAim.Velocity(Vector3.Zero, new Vector3(0, dy, 0), 55f, -100f);
        Assert.Equal(0f, v.X);
        Assert.Equal(0f, v.Z);
        // A throw at speed v under gravity 100 peaks at v * v / 200. A target 20 units up
        // therefore needs at least about 63.2, while for the one below any upward speed will do.
        Assert.True(v.Y > 0 && v.Y * v.Y / 200f >= dy, $"velocity {v} does not rise to {dy}");
    }

    [Fact]
    public void The_volcano_rises_for_3_s_throws_five_bombs_then_sinks_once_they_are_gone_and_puts_gravity_back_twice()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.CamDinaShaked, EventID.StopCamDinaShake);
        PhysicsFixture.Wall(new Vector3(0, -0.5f, 0), new Vector3(2000, 1, 2000)).Name = "ground";
        var spawner = new SceneObject("SpawnVolcano").AddComponent<SpawnVolcano>();
        spawner.volcanoController = DisasterWorld.Template(ResourceNames.Volcano);
        world.StepOnce();
        var gravity = WorldPhysics.Gravity;

        for (var use = 0; use < 2; use++)
        {
            var target = new Vector3(175 + 20 * use, 0, -15);
            var volcano = spawner.SpawnVolcanorite(target)!;
            var hidden = volcano.Transform.Position;
            Assert.Equal(5f, bus.Payloads(EventID.CamDinaShaked).Last());
            var thrown = new List<(float At, Vector3 Aim)>();
            var seen = new HashSet<MeteorVolcanoController>();
            var time = 0f;
            var sankAt = -1f;
            // The 30 s limit turns a volcano that never returns into a failed check instead of an
            // endless loop.
            while (time < 30f && volcano.InUse)
            {
                world.StepOnce();
                time += PhysicsFixture.Step;
                foreach (var bomb in SceneObject.FindObjectsOfType<MeteorVolcanoController>().Where(b => b.InUse))
                    if (seen.Add(bomb)) thrown.Add((time, bomb.Target));
                // While rising, the volcano is also below its full height, so the first 4 s are
                // left out. If no sinking is seen, sankAt stays at -1 and the check below fails.
                if (sankAt < 0 && volcano.Transform.Position.Y < hidden.Y + VolcanoController.RiseHeight - 0.5f && time > 4f) sankAt = time;
                // Forgets bombs that have returned to the pool, so that a reused one counts as a
                // new throw.
                seen.RemoveWhere(b => !b.InUse);
            }
            Assert.False(volcano.InUse, "the volcano never went back to the pool");
            Assert.Equal(5, thrown.Count);
            Assert.InRange(thrown[0].At, 2.95f, 3.1f);
            // Five throws have four gaps between them.
            Assert.InRange(thrown[4].At - thrown[0].At, 4 * volcano.timeDelay - 0.05f, 4 * volcano.timeDelay + 0.05f);
            Assert.Equal(target, thrown[0].Aim);
            Assert.Equal(target, thrown[1].Aim);
            // The later bombs miss the target by the same amount on X and Z, so they fall along a
            // diagonal through it.
            Assert.All(thrown.Skip(2), t => Assert.Equal(t.Aim.X - target.X, t.Aim.Z - target.Z));
            Assert.True(sankAt >= 4f, $"it began to sink at {sankAt}");
            Assert.Equal(hidden, volcano.Transform.Position);
            Assert.Equal(gravity, WorldPhysics.Gravity);
            Assert.True(world.Host.Log.Contains("meteor explode"));
        }
        // Two stops for each of the two uses.
        Assert.Equal(4, bus.Count(EventID.StopCamDinaShake));
    }
}
