/*
 * Drops nuclear bombs on flat ground and checks the fall, the blast and the return to the pool.
 * Drop sets up the ground, the effect and the game controller and launches the first bomb; Launch
 * alone takes later ones from the same template. A bomb's life is read from two signals: its once
 * flag turns true at touchdown, and its object goes inactive when it leaves. A second launch has
 * to wait for the latter, or the pool has no used bomb to hand back.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Game.Audio;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class NuclearBombTests
{
    /// <summary>Drops a bomb from the template onto flat ground, as the dispatcher places it: over the target, facing it.</summary>
    private static (NuclearController Bomb, ParticleSystem Effect, SceneObject Template) Drop(float height)
    {
        // A slab one unit thick centred at y −0.5, so its top is at y 0, the height of the
        // targets.
        PhysicsFixture.Wall(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var effect = new SceneObject("nuclear effect").AddComponent<ParticleSystem>();
        effect.Transform.Position = new Vector3(0, 0.5f, 0);
        // Starts switched off, so finding it active later proves that the blast turned it on.
        effect.SceneObject.SetActive(false);
        var controller = new SceneObject("game controller");
        // Kept inactive until nuclearP is assigned, so the controller does not come alive without
        // its effect.
        controller.SetActive(false);
        controller.AddComponent<GameController>().nuclearP = effect;
        controller.SetActive(true);

        var template = NuclearBombTemplate.Create();
        return (Launch(template, new Vector3(10, 0, -20), height), effect, template);
    }

    /// <summary>Takes a bomb from the pool over <paramref name="target"/>, facing it, as the dispatcher does.</summary>
    private static NuclearController Launch(SceneObject template, Vector3 target, float height)
    {
        // Straight above the target, so the facing is straight down: for (10, 0, −20) at height 30
        // the direction is (0, −30, 0). The height must not be zero, or there is no direction to
        // face.
        var above = target with { Y = height };
        var bomb = ObjectPool.Spawn(template, above, Quaternions.LookRotation(target - above), target: target);
        return bomb.GetComponent<NuclearController>()!;
    }

    private static int Broken(FracturedObject building) => building.Chunks.Count - building.AttachedCount;

    [Fact]
    public void From_its_first_frame_a_bomb_marks_the_ground_below_it_and_whistles_the_second_time_as_the_first()
    {
        using var fixture = new PhysicsFixture();
        var bus = new BusRecorder(EventID.PlaySoundOneShot);
        var (bomb, _, template) = Drop(height: NuclearBombTemplate.DropHeight);
        for (var use = 0; use < 2; use++)
        {
            if (use == 1)
            {
                // The first bomb has to leave before the next launch, and the recorded sounds are
                // cleared so that the first one found below belongs to the second bomb.
                Assert.True(fixture.Host.RunUntil(() => !bomb.SceneObject.ActiveSelf, 1500, PhysicsFixture.Step), "the bomb never left");
                bus.Posts.Clear();
                bomb = Launch(template, new Vector3(-40, 0, 30), NuclearBombTemplate.DropHeight);
            }
            fixture.StepOnce();
            var marker = bomb.GetComponentInChildren<DropMarker>()!;
            var shadow = marker.shadow!;
            Assert.True(shadow.IsActiveAndEnabled, $"use {use}: no shadow while the bomb falls");
            // Both positions are flattened to y 0, so only the horizontal offset is compared; the
            // height of the shadow has its own check.
            var under = bomb.Transform.Position with { Y = 0 };
            Assert.True(Vector3.Distance(shadow.Transform.Position with { Y = 0 }, under) < 0.1f, $"use {use}: the shadow is not under the bomb");
            Assert.InRange(shadow.Transform.Position.Y, 0f, 0.5f);
            Assert.Equal(SoundIds.NuclearWhistle, bus.Payloads(EventID.PlaySoundOneShot).Cast<int>().First());
            // Taken high up as the baseline. The alpha must be greater once the bomb is below 15.
            var farAlpha = shadow.Material!.Color.A;
            Assert.True(fixture.Host.RunUntil(() => bomb.Transform.Position.Y < 15, 600, PhysicsFixture.Step));
            Assert.True(shadow.Material!.Color.A > farAlpha, $"use {use}: the shadow did not darken as the bomb came down");
            Assert.True(fixture.Host.RunUntil(() => bomb.once, 300, PhysicsFixture.Step));
            // The marker gets one step after touchdown to switch itself off.
            fixture.StepOnce();
            Assert.False(shadow.IsActiveAndEnabled, $"use {use}: the marker outlived the bomb");
        }
    }

    [Fact]
    public void A_bomb_taken_again_from_the_pool_breaks_nothing_in_the_air_and_blasts_at_touchdown_like_a_new_one()
    {
        using var fixture = new PhysicsFixture();
        var firstTarget = new Vector3(10, 0, -20);
        // The second building has the same size and the same offset from its target, and both
        // bombs drop from 90, so the damage can be compared exactly.
        var firstBuilding = Buildings.Wall(6, 8, at: firstTarget + new Vector3(-3, 0, -2));
        var (bomb, _, template) = Drop(height: 90);
        Assert.True(fixture.Host.RunUntil(() => bomb.once, 600, PhysicsFixture.Step), "the first bomb never touched the ground");
        fixture.StepFor(1f);
        var firstBroken = Broken(firstBuilding);
        Assert.True(firstBroken > firstBuilding.Chunks.Count / 2, $"the first bomb broke {firstBroken} of {firstBuilding.Chunks.Count}");
        Assert.True(fixture.Host.RunUntil(() => !bomb.SceneObject.ActiveSelf, 1200, PhysicsFixture.Step));
        Assert.False(bomb.explodeSource!.ActiveSelf);

        // Far enough from the first blast that none of its debris reaches the second building.
        var secondTarget = new Vector3(-90, 0, 60);
        var secondBuilding = Buildings.Wall(6, 8, at: secondTarget + new Vector3(-3, 0, -2));
        var again = Launch(template, secondTarget, 90);
        Assert.Same(bomb, again);
        // Blast objects still active from the last use would break things during the fall, so both
        // must be off as soon as the bomb is handed out.
        Assert.False(again.explodeSource!.ActiveSelf);
        Assert.False(again.explodeNuclear!.ActiveSelf);
        fixture.StepFor(1f);
        Assert.False(again.once);
        // One second into the fall nothing may be broken yet.
        Assert.Equal(0, Broken(secondBuilding));

        Assert.True(fixture.Host.RunUntil(() => again.once, 600, PhysicsFixture.Step), "the reused bomb never touched the ground");
        fixture.StepFor(1f);
        // Equal, not merely similar: both counts are taken one second after touchdown under
        // matching conditions.
        Assert.Equal(firstBroken, Broken(secondBuilding));
    }

    [Fact]
    public void The_bomb_falls_blasts_once_with_sound_16_then_15_in_one_frame_and_leaves_ten_seconds_later()
    {
        using var fixture = new PhysicsFixture();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeStrong);
        var (bomb, effect, _) = Drop(height: 30);
        // Drop never hands the effect to the bomb; the bomb has to find it through the game
        // controller.
        Assert.Same(effect, bomb.particleNuclear);
        Assert.True(bomb.AtomObj!.ActiveSelf);

        Assert.True(fixture.Host.RunUntil(() => bomb.once, 300, PhysicsFixture.Step), "the bomb never touched the ground");
        // The whistle from the moment it appeared, then the blast's two sounds in one frame.
        Assert.Equal([SoundIds.NuclearWhistle, 16, 15], bus.Payloads(EventID.PlaySoundOneShot).Cast<int>());
        Assert.Equal(1, bus.Count(EventID.CamShakeStrong));
        Assert.False(bomb.AtomObj.ActiveSelf);
        Assert.True(bomb.explodeNuclear!.ActiveSelf);
        Assert.True(bomb.explodeSource!.ActiveSelf);
        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.True(effect.IsPlaying);
        // The effect moves to the target's x and z but keeps its own height of 0.5.
        Assert.Equal(new Vector3(10, 0.5f, -20), effect.Transform.Position);
        Assert.True(MathF.Abs(bomb.explodeNuclear.Transform.Position.Y - (bomb.Transform.Position.Y + 20)) < 1f);

        // Brackets the ten seconds: still there at 9.9 s, gone by 10.1 s.
        fixture.StepFor(9.9f);
        Assert.True(bomb.SceneObject.ActiveSelf);
        fixture.StepFor(0.2f);
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.False(bomb.explodeNuclear.ActiveSelf);
        Assert.Equal(3, bus.Count(EventID.PlaySoundOneShot));
    }

    [Fact]
    public void A_bomb_taken_again_from_the_pool_is_armed_and_visible_and_falls_along_its_forward()
    {
        using var fixture = new PhysicsFixture();
        var (bomb, _, template) = Drop(height: 12);
        Assert.True(fixture.Host.RunUntil(() => !bomb.SceneObject.ActiveSelf, 1200, PhysicsFixture.Step));

        var again = ObjectPool.Spawn(template, new Vector3(0, 80, 0));
        Assert.Same(bomb.SceneObject, again);
        // The bomb is turned downward only after the spawn, so the velocity checked below has to
        // follow its facing when it steps, not the facing it was handed out with.
        again.Transform.LookAt(Vector3.Zero);
        Assert.False(bomb.once);
        Assert.True(bomb.AtomObj!.ActiveSelf);
        fixture.StepOnce();
        Assert.True(bomb.rb!.Velocity.Y < -bomb.speed * 0.9f, $"velocity {bomb.rb.Velocity}");
    }
}
