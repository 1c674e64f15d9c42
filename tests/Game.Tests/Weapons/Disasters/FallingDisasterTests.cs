/*
 * Drops meteors and ice cubes into a bare physics world and checks that each effect happens once
 * per use. The meteor tests spawn from the template directly and cover both a hit and a flight
 * that meets nothing. The rain test goes through its spawner and the event bus, and the last test
 * puts a single cube through two uses. Recorders last a whole test, so expected counts grow with
 * the uses, and going back to the pool is part of what each test checks.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Disasters;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>The meteor and the ice rain, with their real templates, used twice from the pool.</summary>
public sealed class FallingDisasterTests
{
    /// <summary>
    /// The meteor is turned to face the target and also given it as a point; callers choose the
    /// path only through these two positions.
    /// </summary>
    private static MeteorController Launch(Vector3 from, Vector3 target) =>
        ObjectPool.Spawn(DisasterWorld.Template(ResourceNames.Meteor), from, Quaternions.LookRotation(target - from), target: target)
            .GetComponent<MeteorController>()!;

    [Fact]
    public void A_meteor_roars_off_blows_once_on_the_wall_it_was_aimed_at_and_comes_back_whole_for_the_next_use()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeOnce);
        for (var use = 0; use < 2; use++)
        {
            var x = 60f * use;
            // The second wall stands 60 m along from the first, so rubble from the first use
            // neither blocks the meteor nor counts as damage.
            var wall = Buildings.Wall(8, 10, at: new Vector3(x - 4, 0, -10), depth: 2);
            var meteor = Launch(new Vector3(x, 40, 60), new Vector3(x + 0.5f, 5, -10));
            Assert.Equal(Vector3.One * MeteorTemplate.MeteorSize, meteor.meteorModel!.Transform.LocalScale);
            // Stops at the step of the impact, or after 300 steps. The result is not used here, as
            // the next line makes the same check with a message.
            world.Host.RunUntil(() => meteor.once, 300, PhysicsFixture.Step);
            Assert.True(meteor.once, "it never reached the wall");
            // At the step of impact the body is already hidden and the blast is on; the wall gets
            // another half second to come apart before its chunks are counted.
            Assert.False(meteor.meteorModel.ActiveSelf);
            Assert.True(meteor.explosionSource!.ActiveSelf && meteor.explode!.ActiveSelf);
            world.StepFor(0.5f);
            Assert.True(wall.AttachedCount < wall.Chunks.Count - 4, "the meteor broke almost nothing");
            Assert.Equal(use + 1, bus.Count(EventID.CamShakeOnce));
            Assert.Equal(use + 1, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.MeteorLaunch));
            Assert.Equal(use + 1, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.MeteorExplosion));
            world.StepFor(3f);
            Assert.False(meteor.InUse, "it never went back to the pool");
        }
    }

    [Fact]
    public void A_meteor_that_meets_nothing_burns_to_nothing_at_1_3_s_keeps_flying_and_is_given_back_after_its_life()
    {
        using var world = DisasterWorld.Create();
        // The target is straight up, so the meteor has nothing to hit and only its own clock can
        // end the flight.
        var meteor = Launch(new Vector3(0, 50, 0), new Vector3(0, 400, 0));
        // Full size at 0.95 s and nearly nothing at 1.35 s, which brackets the end of the burn at
        // 1.3 s.
        world.StepFor(0.95f);
        Assert.Equal(Vector3.One * MeteorTemplate.MeteorSize, meteor.meteorModel!.Transform.LocalScale);
        world.StepFor(0.4f);
        Assert.True(meteor.meteorModel.Transform.LocalScale.X < 0.05f, $"scale {meteor.meteorModel.Transform.LocalScale}");
        Assert.True(meteor.InUse && meteor.rb!.Velocity.Y > 100f, "it stopped flying");
        // With 1.35 s already flown, a full lifetime more is certain to pass its end.
        world.StepFor(meteor.lifeSeconds);
        Assert.False(meteor.InUse);

        var again = Launch(new Vector3(0, 50, 0), new Vector3(0, 400, 0));
        Assert.Same(meteor, again);
        // The burn shrank this same object to almost nothing, so the size has to be restored on
        // reuse.
        Assert.Equal(Vector3.One * MeteorTemplate.MeteorSize, again.meteorModel!.Transform.LocalScale);
    }

    [Fact]
    public void The_ice_rain_drops_exactly_25_cubes_along_its_cloud_wherever_the_tap_was_and_each_shakes_and_clinks_once_as_it_lands()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeLight);
        PhysicsFixture.Wall(new Vector3(100, -0.5f, -15), new Vector3(600, 1, 200)).Name = "ground";
        var root = new SceneObject("Spawners");
        DisasterSpawners.Build(root);
        world.StepOnce();
        var rain = root.GetComponentInChildren<RainKick>()!;

        // The tap is far outside the range the drops are checked against below, so a rain that
        // followed it would fail.
        EventDispatcher.Instance.PostEvent(EventID.SpawnRainKick, new Vector3(-999, 0, 999));
        world.StepFor(1.25f);
        // Silent at 1.25 s and one rain sound at 1.35 s.
        Assert.Empty(bus.Payloads(EventID.PlaySoundOneShot));
        world.StepFor(0.1f);
        Assert.Equal([SoundIds.StormRain], bus.Payloads(EventID.PlaySoundOneShot).Cast<int>());

        // Counts cubes by their target, not by object, since a pooled cube may fall more than
        // once. A cube seen over many steps adds its target only once, while two drops at the very
        // same point would count as one.
        var drops = new HashSet<Vector3>();
        for (var t = 0f; t < 6f; t += PhysicsFixture.Step)
        {
            world.StepOnce();
            foreach (var cube in SceneObject.FindObjectsOfType<IceCubeController>().Where(c => c.InUse)) drops.Add(cube.Target);
        }
        Assert.Equal(RainKick.Cubes, drops.Count);
        Assert.All(drops, at =>
        {
            Assert.InRange(at.X, RainKick.MinX, RainKick.MaxX);
            // Height and depth are fixed, the depth by the template, so only X varies from drop to
            // drop.
            Assert.Equal(RainKick.DropHeight, at.Y);
            Assert.Equal(DisasterWorld.Template(ResourceNames.IceCube).Transform.Position.Z, at.Z);
        });
        world.StepFor(8f);
        Assert.False(rain.cloud!.ActiveSelf);
        Assert.Equal(RainKick.Cubes, bus.Count(EventID.CamShakeLight));
        // Each cube clinks once as it lands, not one clink the same as the next.
        var clinks = bus.Payloads(EventID.PlaySoundOneShot).Cast<int>().Where(id => id != SoundIds.StormRain).ToList();
        Assert.Equal(RainKick.Cubes, clinks.Count);
        // The ids run from the first ice sound through the last variant, hence the minus one on an
        // inclusive range.
        Assert.All(clinks, id => Assert.InRange(id, SoundIds.IceImpact, SoundIds.IceImpact + SoundIds.IceImpactVariants - 1));
        // Among 25 landings at least two different variants must turn up.
        Assert.True(clinks.Distinct().Count() > 1);
        // A cube knocked aside by another lands late; each still goes back to the pool its lying time after landing.
        var lying = DisasterWorld.Template(ResourceNames.IceCube).GetComponent<IceCubeController>()!.timeDestroy;
        // Ends as soon as no cube is in use; the limit of the lying time plus 4 s keeps a stuck
        // cube from hanging the test and lets the check below report it.
        for (var t = 0f; t < lying + 4f && SceneObject.FindObjectsOfType<IceCubeController>().Any(c => c.InUse); t += PhysicsFixture.Step)
            world.StepOnce();
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<IceCubeController>(), c => c.InUse);
    }

    [Fact]
    public void An_ice_cube_taken_from_the_pool_again_clinks_and_shakes_as_it_lands_just_as_the_first_time()
    {
        using var world = DisasterWorld.Create();
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeLight);
        PhysicsFixture.Wall(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200)).Name = "ground";
        var template = DisasterWorld.Template(ResourceNames.IceCube);
        IceCubeController? first = null;
        for (var use = 0; use < 2; use++)
        {
            var cube = ObjectPool.Spawn(template, new Vector3(0, 60, 0), template.Transform.Rotation, target: new Vector3(0, 0, 0))
                .GetComponent<IceCubeController>()!;
            if (use == 0) first = cube;
            else Assert.Same(first, cube);
            world.StepFor(2f);
            // This flag marks the landing. Were it not cleared on reuse, the second pass would get
            // past this line without a landing, and the clink count below would fall short.
            Assert.True(cube.playSoundOnce, "it never landed");
            var clinks = bus.Payloads(EventID.PlaySoundOneShot).Cast<int>().Count(id => id >= SoundIds.IceImpact);
            Assert.Equal(use + 1, clinks);
            Assert.Equal(use + 1, bus.Count(EventID.CamShakeLight));
            // The cube landed at some point within the 2 s before, so its lying time plus half a
            // second is enough for it to be back.
            world.StepFor(cube.timeDestroy + 0.5f);
            Assert.False(cube.InUse, "it never went back to the pool");
        }
    }
}
