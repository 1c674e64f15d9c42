/*
 * Follows a walking monster through its phases: in to the target, a wait there, out to the exit,
 * and back to the pool. Times are worked out from the speed and wait the controller itself
 * carries, so the tests hold if those are tuned. A last test covers the turning helper on its own,
 * without a world.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class DinosaurTests
{
    private static readonly Vector3 Start = new(0, 0, 40), Exit = new(60, 0, 40);

    private static DinasaurController Send(SceneObject template, Vector3 target)
    {
        // The monster stays at its template's height, so a target up on a building, such as y = 30
        // below, becomes a point on its own level.
        var walkTo = new Vector3(target.X, template.Transform.Position.Y, target.Z);
        var dino = ObjectPool.Spawn(template, target: walkTo).GetComponent<DinasaurController>()!;
        Assert.Equal(walkTo, dino.posTouch);
        return dino;
    }

    [Fact]
    public void The_dinosaur_walks_to_its_target_waits_there_walks_out_and_goes_back_to_the_pool()
    {
        using var fixture = new PhysicsFixture();
        var bus = new BusRecorder(EventID.CamDinaShaked, EventID.StopCamDinaShake);
        var template = DinosaurTemplate.Create(Start, Exit);
        var dino = Send(template, new Vector3(0, 30, 0));
        Assert.Equal(1, bus.Count(EventID.CamDinaShaked));
        Assert.Equal(MonsterPhase.WalkingIn, dino.Phase);

        // The way in is 40 long, from z = 40 to z = 0. It must not have arrived 0.1 s before that
        // time runs out, and gets at most ten more steps to do so.
        var arrive = 40f / dino.speed;
        fixture.StepFor(arrive - 0.1f);
        Assert.False(dino.once);
        Assert.True(fixture.Host.RunUntil(() => dino.once, 10, PhysicsFixture.Step));
        // The position is compared exactly, so the last step has to end on the target rather than
        // overshoot it.
        Assert.Equal(new Vector3(0, 0, 0), dino.Transform.Position);
        Assert.Equal(MonsterPhase.Attacking, dino.Phase);

        fixture.StepFor(dino.timeWait - 0.1f);
        Assert.Equal(Vector3.Zero, dino.Transform.Position);
        fixture.StepFor(0.2f);
        Assert.Equal(MonsterPhase.WalkingOut, dino.Phase);
        Assert.NotEqual(Vector3.Zero, dino.Transform.Position);

        var exitDistance = Vector3.Distance(Vector3.Zero, Exit);
        // The step limit is the walking time to the exit in steps, plus ten to spare.
        Assert.True(fixture.Host.RunUntil(() => !dino.SceneObject.ActiveSelf, (int)(exitDistance / dino.speed / PhysicsFixture.Step) + 10, PhysicsFixture.Step));
        Assert.Equal(1, bus.Count(EventID.StopCamDinaShake));
        Assert.False(dino.once);

        var again = Send(template, new Vector3(5, 0, 10));
        Assert.Same(dino, again);
        Assert.Equal(Start, again.Transform.Position);
        Assert.Equal(2, bus.Count(EventID.CamDinaShaked));
    }

    [Fact]
    public void With_no_wait_it_leaves_in_the_step_after_it_arrives()
    {
        using var fixture = new PhysicsFixture();
        var template = DinosaurTemplate.Create(Start, Exit);
        // Set on the template before the spawn, so the monster starts out with no wait.
        template.GetComponent<DinasaurController>()!.timeWait = 0;
        var dino = Send(template, new Vector3(0, 0, 38));
        Assert.True(fixture.Host.RunUntil(() => dino.once, 100, PhysicsFixture.Step));
        Assert.Equal(new Vector3(0, 0, 38), dino.Transform.Position);
        fixture.StepOnce();
        Assert.NotEqual(new Vector3(0, 0, 38), dino.Transform.Position);
    }

    /// <summary>
    /// The two directions are a right angle apart. A limit of 0.5 stops the turn at 0.5, while a
    /// limit of 2 exceeds π/2 ≈ 1.571, so the turn ends at the target direction without passing it.
    /// The length stays 2 although the target's is 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, MathF.PI / 2)]
    public void Turning_toward_a_point_is_limited_to_the_given_radians_and_keeps_the_length(float maxRadians, float expectedAngle)
    {
        var turned = MonsterMotion.RotateTowards(-Vector3.UnitZ * 2, Vector3.UnitX, maxRadians);
        var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(turned), -Vector3.UnitZ));
        Assert.True(MathF.Abs(angle - expectedAngle) < 1e-3f, $"angle {angle}");
        Assert.True(turned.X > 0, $"turned {turned}");
        Assert.True(MathF.Abs(turned.Length() - 2) < 1e-4f, $"length {turned.Length()}");
    }
}
