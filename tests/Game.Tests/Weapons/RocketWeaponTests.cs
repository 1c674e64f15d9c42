/*
 * Runs rocket-category weapons built from their registered templates inside a physics fixture and
 * checks what they do from spawn to return. Each physics test calls World first, because Template
 * looks up resources that World registers, then spawns through ObjectPool and steps the host until
 * a flag such as once or InUse changes. BusRecorder listens on the event bus from its creation, so
 * sounds and camera shakes add up over a whole test. Most tests spawn a second time to prove that
 * the pool's copy starts afresh.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Pooling;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

/// <summary>The rocket category's weapons with their real templates, in a physics world, used twice from the pool.</summary>
public sealed class RocketWeaponTests
{
    /// <summary>
    /// Has to run before any Template call, since the lookup by name finds only what has been
    /// registered. The caller owns the fixture and disposes it with using.
    /// </summary>
    private static PhysicsFixture World()
    {
        var fixture = new PhysicsFixture();
        DamageContent.RegisterResources();
        WeaponTemplates.Register();
        return fixture;
    }

    private static SceneObject Template(string name) => Resources.Load<SceneObject>(name)!;

    /// <summary>
    /// Counts the chunks no longer attached to the building: all its chunks less those still
    /// attached, so an untouched wall gives 0.
    /// </summary>
    private static int Broken(FracturedObject building) => building.Chunks.Count - building.AttachedCount;

    /// <summary>Sends a copy from <paramref name="from"/> at <paramref name="target"/>, as a launcher does.</summary>
    private static Projectile Launch(SceneObject template, Vector3 from, Vector3 target) =>
        ObjectPool.Spawn(template, from, Quaternions.LookRotation(target - from), target: target).GetComponent<Projectile>()!;

    public static TheoryData<string> Flyers => new() { ResourceNames.Missile, ResourceNames.Bus, ResourceNames.Helicopter };

    [Theory]
    [MemberData(nameof(Flyers))]
    public void A_flyer_hits_the_wall_it_was_aimed_at_blows_once_goes_back_to_the_pool_and_does_the_same_when_reused(string name)
    {
        using var world = World();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.PlayDetachSound, EventID.CamShakeOnce);
        // The flight starts at z 40 and aims at z -10, where the wall stands, so the flyer has 50
        // units to cover. The limit below is 600 fixed steps.
        var first = Buildings.Wall(8, 12, at: new Vector3(-4, 0, -10), depth: 2);
        var flyer = Launch(Template(name), new Vector3(0, 8, 40), new Vector3(0, 8, -10));
        world.Host.RunUntil(() => flyer.once, 600, PhysicsFixture.Step);
        Assert.True(flyer.once, "it never reached the wall");
        // Leaves two units beyond the aimed z of -10; a flyer that set once further on than that
        // has passed the wall.
        Assert.True(flyer.Transform.Position.Z > -12, $"it flew through the wall to {flyer.Transform.Position}");
        // The blast gets half a second to act on the wall before the loose chunks are counted.
        world.StepFor(0.5f);
        var broken = Broken(first);
        Assert.True(broken >= 4, $"it broke {broken} chunks");
        Assert.Equal(1, bus.Count(EventID.CamShakeOnce));
        Assert.True(bus.Count(EventID.PlayDetachSound) >= 1);

        world.Host.RunUntil(() => !flyer.InUse, 900, PhysicsFixture.Step);
        Assert.False(flyer.InUse, "it never went back to the pool");
        // Inactive objects have to be included, because an effect that is back in the pool is
        // inactive and would otherwise be missed, failing the count. The count itself guards
        // against All passing on an empty list.
        var effects = SceneObject.FindObjectsOfType<Rubble.Engine.Rendering.ParticleSystem>(includeInactive: true)
            .Select(p => p.SceneObject).Where(o => o.Name.StartsWith("MissileExplosion", StringComparison.Ordinal)).ToList();
        Assert.True(effects.Count > 0 && effects.All(e => !e.ActiveInHierarchy), "its explosion effect is still out of the pool");

        // The same setup moved 64 units along x: the wall starts 4 to the left of the aim point
        // both times. Broken(second) looks at this wall alone, so damage from the first flight
        // cannot help it pass.
        var second = Buildings.Wall(8, 12, at: new Vector3(60, 0, -10), depth: 2);
        var again = Launch(Template(name), new Vector3(64, 8, 40), new Vector3(64, 8, -10));
        // Being the same object with once false again shows that the spawn reset the state the
        // first flight left behind.
        Assert.Same(flyer, again);
        Assert.False(again.once);
        world.Host.RunUntil(() => again.once, 600, PhysicsFixture.Step);
        world.StepFor(0.5f);
        Assert.True(Broken(second) >= 4, $"the reused copy broke {Broken(second)} chunks");
        // The recorder has been listening since before the first launch, so 2 means one shake per
        // flight.
        Assert.Equal(2, bus.Count(EventID.CamShakeOnce));
    }

    [Fact]
    public void The_missile_logs_its_explosion_effect_plays_sound_0_and_returns_its_effect_after_1_8_seconds()
    {
        using var world = World();
        var sounds = new BusRecorder(EventID.PlaySoundOneShot);
        Buildings.Wall(6, 6, at: new Vector3(-3, 0, -10));
        var missile = (MistleController)Launch(Template(ResourceNames.Missile), new Vector3(0, 3, 30), new Vector3(0, 3, -10));
        world.Host.RunUntil(() => missile.once, 600, PhysicsFixture.Step);
        Assert.True(world.Host.Log.Contains("mapName" + "MissileExplosion"));
        // Compares the whole list of payloads, so a second sound fails the test as surely as a
        // wrong number does.
        Assert.Equal([0], sounds.Payloads(EventID.PlaySoundOneShot).Cast<int>());
        Assert.False(missile.modelRocket!.ActiveSelf);
        Assert.True(missile.eplodeSource!.ActiveSelf && missile.explode!.ActiveSelf);
        var effect = SceneObject.FindObjectsOfType<Rubble.Engine.Rendering.ParticleSystem>()
            .Select(p => p.SceneObject).First(o => o.Name.StartsWith("MissileExplosion", StringComparison.Ordinal));
        // Together the two waits bracket the return: the effect is still active 1.7 s after the
        // hit and inactive at 1.9 s.
        world.StepFor(1.7f);
        Assert.True(effect.ActiveSelf);
        world.StepFor(0.2f);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_cluster_bomb_lets_five_bomblets_go_after_one_and_a_half_seconds_each_blowing_once_and_all_come_back_for_reuse()
    {
        using var world = World();
        var sounds = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeLight);
        Buildings.Wall(20, 4, at: new Vector3(-10, 0, 6), depth: 2);
        var template = Template(ResourceNames.ClusterBomb);
        var bomb = ObjectPool.Spawn(template, new Vector3(0, 40, 0)).GetComponent<BombBi>()!;

        // Brackets the release at 1.5 s: no bomblet exists at 1.45 s, and five do at 1.55 s.
        world.StepFor(1.45f);
        Assert.Empty(SceneObject.FindObjectsOfType<BombiChild>());
        world.StepFor(0.1f);
        var bomblets = SceneObject.FindObjectsOfType<BombiChild>();
        Assert.Equal(5, bomblets.Length);
        Assert.False(bomb.model!.ActiveSelf);

        // Polls the array captured above rather than searching again, so the same five bomblets
        // are followed until they are out of use.
        world.Host.RunUntil(() => bomblets.All(b => !b.InUse), 900, PhysicsFixture.Step);
        Assert.All(bomblets, b => Assert.False(b.InUse));
        Assert.False(bomb.InUse);
        // Payloads are objects, and the pattern matches only a boxed int 4. One bomb gives six
        // such sounds but five light shakes, one shake for each bomblet.
        Assert.Equal(6, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is 4));
        Assert.Equal(5, sounds.Count(EventID.CamShakeLight));

        var again = ObjectPool.Spawn(template, new Vector3(30, 40, 0)).GetComponent<BombBi>()!;
        Assert.Same(bomb, again);
        Assert.True(again.model!.ActiveSelf);
        world.StepFor(1.6f);
        // Checking for five in use comes before the wait below, whose All would hold at once if
        // there were no bomblets.
        Assert.Equal(5, SceneObject.FindObjectsOfType<BombiChild>().Count(b => b.InUse));
        world.Host.RunUntil(() => SceneObject.FindObjectsOfType<BombiChild>().All(b => !b.InUse), 900, PhysicsFixture.Step);
        Assert.Equal(10, sounds.Count(EventID.CamShakeLight));
    }

    /// <summary>
    /// The period is 0.5 s and the first argument is the time: fraction 0.25 gives 0.125 s, a
    /// quarter period, where 4 times the sine is 4. At 0.75 the value is -4, so the function itself
    /// does go negative, unlike the light's intensity in the firework test.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 4f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, -4f)]
    public void The_firework_flash_follows_one_sine_period_of_amplitude_4(float fraction, float expected) =>
        Assert.Equal(expected, FireworkController.FlashIntensity(fraction * 0.5f, 0.5f), 3);

    [Fact]
    public void A_firework_rises_bursts_at_130_flashes_and_leaves_seven_seconds_later_and_a_reused_one_does_it_again()
    {
        using var world = World();
        var template = Template(ResourceNames.Firework);
        // The second pass repeats the checks 40 units along x, so positions left over from the
        // first use would show up.
        for (var use = 0; use < 2; use++)
        {
            var firework = ObjectPool.Spawn(template, new Vector3(use * 40, 12, -5)).GetComponent<FireworkController>()!;
            var light = firework.pointLight!;
            var burst = firework.explosionSource!.SceneObject;
            world.StepFor(0.3f);
            Assert.False(burst.ActiveSelf);
            Assert.True(light.Transform.Position.Y is > 0 and < 130, $"the light is at {light.Transform.Position}");

            world.Host.RunUntil(() => burst.ActiveSelf, 600, PhysicsFixture.Step);
            // The burst keeps the x and z of the spawn point and must match exactly; the light's
            // height is compared to one decimal.
            Assert.Equal(new Vector3(use * 40, 130, -5), burst.Transform.Position);
            Assert.Equal(130f, light.Transform.Position.Y, 1);
            var peak = 0f;
            for (var i = 0; i < 40; i++)
            {
                world.StepOnce();
                peak = MathF.Max(peak, light.Intensity);
                Assert.True(light.Intensity >= 0, "the flash never goes below dark");
            }
            // The light is sampled once per step, which can miss the exact top of the sine, so a
            // peak slightly under 4 is accepted.
            Assert.InRange(peak, 3.9f, 4f);
            // The firework must still be in use 6.5 s after the forty sampled steps and be gone
            // 0.6 s later, which confines its return to that window.
            world.StepFor(6.5f);
            Assert.True(firework.InUse);
            world.StepFor(0.6f);
            Assert.False(firework.InUse);
            // The light has to be back at rest when the firework leaves, or the next use would
            // begin with an intensity left from the flash.
            Assert.Equal(FireworkController.RestIntensity, light.Intensity);
        }
    }
}
