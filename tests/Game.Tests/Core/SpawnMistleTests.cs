/*
 * Checks how the dispatcher turns a chosen weapon and a ray hit into posts on the event bus. Half
 * of the tests call Strike directly with a made-up hit, which isolates the target rule, the
 * cooldown flags and the achievement counts. The others inject touches through the headless host,
 * so the tap gate, the ray cast and Strike run together. A test builds its own StrikeScene, whose
 * recorder starts after the start-up frames, and disposes it at the end. The order of posts
 * matters throughout: the cooldown has to go out before the spawn request.
 */
using System.Numerics;
using System.Reflection;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Physics;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI;
using Xunit;

namespace Rubble.Game.Tests.Core;

/// <summary>
/// The two tables carry the weapon rules: PostedRows holds 33 weapons that share the
/// cooldown-then-spawn pattern, and Flags holds those 33 plus Rocket, Nuclear, Bomb, BombC4 and
/// Dinasaur, which behave differently and have tests of their own. A new weapon with a cooldown
/// needs a row in Flags, and one in PostedRows if it follows the common pattern.
/// </summary>
public sealed class SpawnMistleTests
{
    /// <summary>
    /// Differs from TapPoint in X, Y and Z, so an expected target shows which of the two points a
    /// coordinate came from.
    /// </summary>
    private static readonly Vector3 Hit = new(3, 30, -4);
    /// <summary>
    /// Stands in for the point a tap leaves in pos. Without a hit, most rows keep its X of -2 and
    /// replace Y and Z, as in (-2, 75, -11).
    /// </summary>
    private static readonly Vector3 TapPoint = new(-2, 8, -140);

    // Weapon, cooldown posted first, spawn request, target with a hit, target without one.
    public static TheoryData<RocketType, EventID, EventID, Vector3, Vector3> PostedRows => new()
    {
        { RocketType.ManyRocket, EventID.CooldownManyRocketsAction, EventID.RocketLaunchMany, Hit, new(-2, 75, -11) },
        { RocketType.FlyDinasaur, EventID.CooldownFlyDinasaur, EventID.CreatePathDinaFly, Hit, new(-2, 75, -11) },
        { RocketType.Mamut, EventID.CooldownMamut, EventID.SpawnMamut, new(3, 0.68f, -4), new(-2, 0.68f, -11) },
        { RocketType.Godzilla, EventID.CooldownGodzilla, EventID.SpawnGodzilla, new(3, 0.68f, -4), new(-2, 0.68f, -11) },
        { RocketType.KingKong, EventID.CooldownKong, EventID.SpawnKong, new(3, 0.68f, -4), new(-2, 0.68f, -11) },
        { RocketType.Hulk, EventID.CooldownHulk, EventID.SpawnHulk, new(3, 0.68f, -4), new(-2, 0.68f, -11) },
        { RocketType.Optimus, EventID.CooldownOptimus, EventID.SpawnOptimus, new(3, -5, -4), new(-2, -5, -11) },
        { RocketType.Cell, EventID.CooldownCell, EventID.SpawnCell, new(3, 0.68f, -4), new(-2, 0.68f, -11) },
        { RocketType.Thor, EventID.CooldownThor, EventID.SpawnThor, Hit, new(-2, 75, -11) },
        { RocketType.SonTinh, EventID.CooldownSonTinh, EventID.SpawnSonTinh, Hit, new(-2, 75, -11) },
        { RocketType.Mermaid, EventID.CooldownMermaid, EventID.CreatePathMermaid, Hit, new(-2, 75, -11) },
        { RocketType.Earthquake, EventID.CooldownEarthquake, EventID.OnEarthquake, Hit, Vector3.Zero },
        { RocketType.Lightning, EventID.CooldownLightning, EventID.SpawnLightning, Hit, new(-2, 75, -11) },
        { RocketType.MultiLightning, EventID.CooldownMultiLightning, EventID.SpawnMultiLightning, Hit, Vector3.Zero },
        { RocketType.PlaneBomb, EventID.CooldownPlaneBomb, EventID.CreatePathPlane, Hit, Vector3.Zero },
        { RocketType.PlaneShoot, EventID.CooldownPlaneShoot, EventID.CreatePathPlaneShoot, Hit, Vector3.Zero },
        { RocketType.SpikeWheel, EventID.CooldownSpikeWheel, EventID.SpawnSpikeWheel, Hit, new(-2, 75, -11) },
        { RocketType.Bombi, EventID.CooldownBombi, EventID.SpawnBombi, Hit, new(-2, 75, -11) },
        { RocketType.Tornado, EventID.CooldownTornado, EventID.SpawnTornado, Hit, new(-2, 75, -11) },
        { RocketType.MagneticStorm, EventID.CooldownMagneticStorm, EventID.SpawnMagneticStorm, Hit, new(-2, 75, -11) },
        { RocketType.Meteor, EventID.CooldownMeteor, EventID.SpawnMeteorite, Hit, new(-2, 75, -11) },
        { RocketType.GasTank, EventID.CooldownGas, EventID.SpawnGas, Hit, new(-2, 75, -11) },
        { RocketType.UFO, EventID.CooldownUFO, EventID.SpawnUFO, Hit, new(-2, 75, -11) },
        { RocketType.UFOShoot, EventID.CooldownUFOShoot, EventID.SpawnUFOShoot, Hit, new(-2, 75, -11) },
        { RocketType.BlackHole, EventID.CooldownBlackHole, EventID.SpawnBlackHole, Hit, new(-2, 75, -11) },
        { RocketType.Balloon, EventID.CooldownBalloon, EventID.SpawnBalloon, Hit, new(-2, 75, -11) },
        { RocketType.GiantWorm, EventID.CooldownGiantWorm, EventID.SpawnGiantWorm, Hit, new(-2, 75, -11) },
        { RocketType.Bus, EventID.CooldownBusFall, EventID.BusLaunch, Hit, new(-2, 75, -11) },
        { RocketType.Helicopter, EventID.CooldownHelicopterFall, EventID.HelicopterLaunch, Hit, new(-2, 75, -11) },
        { RocketType.RainKick, EventID.CooldownRainKick, EventID.SpawnRainKick, Hit, Vector3.Zero },
        { RocketType.Firework, EventID.CooldownFirework, EventID.SpawnFirework, Hit, new(-2, 75, -11) },
        { RocketType.Volcano, EventID.CooldownVolcano, EventID.SpawnVolcano, Hit, new(-2, 75, -11) },
        { RocketType.GodzillaBeam, EventID.CooldownGodzillaBeam, EventID.SpawnGodzillaBeam, Hit, new(-2, 70, -100) },
    };

    /// <summary>
    /// Covers three kinds of target. Most weapons take the hit point as it is; Mamut, Godzilla,
    /// KingKong, Hulk, Cell and Optimus keep the hit's X and Z but use a fixed height, so (3, 30,
    /// -4) becomes (3, 0.68, -4), or (3, -5, -4) for Optimus. Without a hit, five rows expect the
    /// zero vector rather than a target built from pos: Earthquake, MultiLightning, PlaneBomb,
    /// PlaneShoot and RainKick.
    /// </summary>
    [Theory]
    [MemberData(nameof(PostedRows))]
    public void Each_weapon_posts_its_cooldown_then_its_spawn_with_the_target_of_its_rule(
        RocketType weapon, EventID cooldown, EventID spawn, Vector3 withHit, Vector3 withoutHit)
    {
        using var scene = new StrikeScene(weapon);
        // Strike reads pos for the fallback target. A real tap would fill it in, but a direct call
        // skips that step, so it is set by hand.
        scene.Mistle.pos = TapPoint;

        // The hit has a null collider and still counts, because the point decides whether there
        // was a hit.
        scene.Mistle.Strike(weapon, new RaycastHit(Hit, Vector3.UnitY, 10, null));
        Assert.Equal([cooldown, spawn], scene.Bus.Ids);
        AssertNear(withHit, (Vector3)scene.Bus.PayloadOf(spawn)!);

        // Empties the recorder so that the second list of ids holds the second strike alone. That
        // strike gets through because nothing in this scene sets the cooldown flag when the
        // cooldown is posted.
        scene.Bus.Clear();
        // A default hit has its point at (0, 0, 0), which is how a ray that met nothing looks to
        // Strike.
        scene.Mistle.Strike(weapon, default);
        Assert.Equal([cooldown, spawn], scene.Bus.Ids);
        AssertNear(withoutHit, (Vector3)scene.Bus.PayloadOf(spawn)!);
    }

    /// <summary>
    /// Pins the other side of the hit test: even with a real collider and a distance of 10, a point
    /// of exactly zero selects the fallback (-2, 75, -11). Code that switched to testing the
    /// collider would change this result.
    /// </summary>
    [Fact]
    public void A_hit_exactly_at_the_origin_counts_as_no_hit()
    {
        using var scene = new StrikeScene();
        scene.Mistle.pos = TapPoint;
        scene.Mistle.Strike(RocketType.Meteor, new RaycastHit(Vector3.Zero, Vector3.UnitY, 10, scene.Wall));
        AssertNear(new Vector3(-2, 75, -11), (Vector3)scene.Bus.PayloadOf(EventID.SpawnMeteorite)!);
    }

    // The flag of every weapon that has one, by its field name on the UI controller.
    public static TheoryData<RocketType, string> Flags => new()
    {
        { RocketType.Rocket, "isRocketCooldown" }, { RocketType.ManyRocket, "isManyRocketsCooldown" },
        { RocketType.Nuclear, "isNuclearCooldown" }, { RocketType.Bomb, "isBombCooldown" },
        { RocketType.BombC4, "isC4Cooldown" }, { RocketType.Dinasaur, "isDinasaurCooldown" },
        { RocketType.FlyDinasaur, "isFlyDinasaurCooldown" }, { RocketType.Mamut, "isMamutCooldown" },
        { RocketType.Godzilla, "isGodzillaCooldown" }, { RocketType.KingKong, "isKongCooldown" },
        { RocketType.Hulk, "isHulkCooldown" }, { RocketType.Optimus, "isOptimusCooldown" },
        { RocketType.Cell, "isCellCooldown" }, { RocketType.Thor, "isThorCooldown" },
        { RocketType.SonTinh, "isSonTinhCooldown" }, { RocketType.Mermaid, "isMermaidCooldown" },
        { RocketType.Earthquake, "isEarthquakeCooldown" }, { RocketType.Lightning, "isLightningCooldown" },
        { RocketType.MultiLightning, "isMultiLightningCooldown" }, { RocketType.PlaneBomb, "isPlaneBombCooldown" },
        { RocketType.PlaneShoot, "isPlaneShootCooldown" }, { RocketType.SpikeWheel, "isSpikeWheelCooldown" },
        { RocketType.Bombi, "isBombiCooldown" }, { RocketType.Tornado, "isTornadoCooldown" },
        { RocketType.MagneticStorm, "MagneticStormCooldown" }, { RocketType.Meteor, "isMeteorCooldown" },
        { RocketType.GasTank, "isGasCooldown" }, { RocketType.UFO, "isUFOCooldown" },
        { RocketType.UFOShoot, "isUFOShootCooldown" }, { RocketType.BlackHole, "isBlackHoleCooldown" },
        { RocketType.Balloon, "isBalloonCooldown" }, { RocketType.GiantWorm, "isGiantWormCooldown" },
        { RocketType.Bus, "isBusCooldown" }, { RocketType.Helicopter, "isHelicopterCooldown" },
        { RocketType.RainKick, "isRainKickCooldown" }, { RocketType.Firework, "isFireworkCooldown" },
        { RocketType.Volcano, "isVolcanoCooldown" }, { RocketType.GodzillaBeam, "isGodzillaBeamCooldown" },
    };

    /// <summary>
    /// Sets one flag by hand and expects the weapon's strike to leave no trace, neither a post nor
    /// an achievement step. Another weapon then has to get through in the same scene while the flag
    /// is still set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void A_set_cooldown_flag_blocks_only_its_own_weapon(RocketType weapon, string flag)
    {
        using var scene = new StrikeScene(weapon);
        // The lookup goes by name, so renaming a flag on UIController compiles but fails here with
        // a null field. Note that MagneticStormCooldown lacks the "is" prefix the others have.
        var field = typeof(UIController).GetField(flag, BindingFlags.Public | BindingFlags.Instance)!;
        field.SetValue(scene.Ui, true);
        // The sum over all achievements is enough, since a step on any one of them would change
        // it.
        var achievementsBefore = scene.Achievements.achievementInfos.Sum(a => a.currentdone);

        scene.Mistle.Strike(weapon, new RaycastHit(Hit, Vector3.UnitY, 10, scene.Wall));
        Assert.Empty(scene.Bus.Posts);
        Assert.Equal(achievementsBefore, scene.Achievements.achievementInfos.Sum(a => a.currentdone));

        // Meteor is the control weapon, except in Meteor's own row, where it would be blocked as
        // well and Thor takes its place.
        var other = weapon == RocketType.Meteor ? RocketType.Thor : RocketType.Meteor;
        scene.Mistle.Strike(other, new RaycastHit(Hit, Vector3.UnitY, 10, scene.Wall));
        Assert.NotEmpty(scene.Bus.Posts);
    }

    /// <summary>
    /// Guards the Flags table against drifting away from UIController. Every public bool field
    /// there is taken for a cooldown flag, so adding one for another purpose breaks the count of
    /// 38.
    /// </summary>
    [Fact]
    public void The_catalogue_has_one_flag_for_each_of_the_thirty_eight_weapons_that_cool_down()
    {
        var flags = typeof(UIController).GetFields().Where(f => f.FieldType == typeof(bool)).Select(f => f.Name).ToList();
        Assert.Equal(38, flags.Count);
        // Both sides are sorted, so the order of declaration is free, but a missing, extra or
        // repeated name fails.
        Assert.Equal(Flags.Select(r => (string)r[1]).Order(), flags.Order());
    }

    /// <summary>
    /// C4 breaks the common pattern: the transform to attach to goes out first, ahead of the
    /// cooldown, and the spawn request comes last.
    /// </summary>
    [Fact]
    public void C4_posts_the_hit_transform_then_its_cooldown_then_the_raw_hit()
    {
        using var scene = new StrikeScene(RocketType.BombC4);
        scene.Mistle.Strike(RocketType.BombC4, new RaycastHit(Hit, Vector3.UnitY, 10, scene.Wall));
        Assert.Equal([EventID.SetParrentC4, EventID.CooldownC4, EventID.SpawnC4], scene.Bus.Ids);
        // Compares by reference, because the payload has to be the wall's own transform and not an
        // equal one.
        Assert.Same(scene.Wall.Transform, scene.Bus.PayloadOf(EventID.SetParrentC4));
        Assert.Equal(Hit, scene.Bus.PayloadOf(EventID.SpawnC4));

        scene.Bus.Clear();
        // With no hit there is no fallback target: the transform is null and the point stays at
        // zero, even though other weapons would build a target from pos.
        scene.Mistle.Strike(RocketType.BombC4, default);
        Assert.Null(scene.Bus.PayloadOf(EventID.SetParrentC4));
        Assert.Equal(Vector3.Zero, scene.Bus.PayloadOf(EventID.SpawnC4));
    }

    /// <summary>
    /// The numbers are indexes into the scene's eight achievements. Nuclear, for example, raises 0
    /// and 3: index 0 is shared by the four weapons that score here, and the second index is the
    /// weapon's own. Meteor's empty array checks that a strike can also raise nothing.
    /// </summary>
    [Theory]
    [InlineData(RocketType.Nuclear, new[] { 0, 3 })]
    [InlineData(RocketType.Dinasaur, new[] { 0, 4 })]
    [InlineData(RocketType.FlyDinasaur, new[] { 0, 5 })]
    [InlineData(RocketType.Tornado, new[] { 0, 7 })]
    [InlineData(RocketType.Meteor, new int[0])]
    public void Some_strikes_raise_two_achievements_by_one_each(RocketType weapon, int[] raised)
    {
        using var scene = new StrikeScene(weapon);
        scene.Mistle.Strike(weapon, new RaycastHit(Hit, Vector3.UnitY, 10, scene.Wall));
        // Striking twice tells adding one from setting to one: the raised entries must read 2 and
        // the others 0.
        scene.Mistle.Strike(weapon, new RaycastHit(Hit, Vector3.UnitY, 10, scene.Wall));

        var counts = scene.Achievements.achievementInfos.Select(a => a.currentdone).ToArray();
        for (var i = 0; i < counts.Length; i++)
            Assert.True(counts[i] == (raised.Contains(i) ? 2 : 0), $"achievement {i} is {counts[i]}");
    }

    /// <summary>
    /// Covers values that fall outside the posting rules, including 77, which is cast from a bare
    /// number. Strike has to accept them quietly, since the host rethrows component exceptions.
    /// </summary>
    [Theory]
    [InlineData(RocketType.Rocket)]
    [InlineData(RocketType.Sunray)]
    [InlineData(RocketType.none)]
    [InlineData((RocketType)77)]
    public void Rocket_sun_ray_none_and_unknown_values_post_nothing(RocketType weapon)
    {
        using var scene = new StrikeScene(weapon);
        scene.Mistle.Strike(weapon, new RaycastHit(Hit, Vector3.UnitY, 10, scene.Wall));
        Assert.Empty(scene.Bus.Posts);
        // Works in both directions: Rocket must write the line with its target to two decimals,
        // and the other three values must not.
        Assert.Equal(weapon == RocketType.Rocket, scene.Host.Log.Contains("rocket: (3.00, 30.00, -4.00)"));
    }

    /// <summary>
    /// Follows the whole path from touch to post. The camera at z = 10 looks down -z and meets the
    /// wall's front face at z = -20, that is, the centre at -21 plus half the depth of 2.
    /// </summary>
    [Fact]
    public void A_tap_in_place_strikes_at_the_ray_hit_and_logs_the_tap()
    {
        using var scene = new StrikeScene(RocketType.Meteor);
        scene.Tap();

        Assert.True(scene.Host.Log.Contains("hiewww "));
        Assert.Equal([EventID.CooldownMeteor, EventID.SpawnMeteorite], scene.Bus.Ids);
        AssertNear(new Vector3(0, 10, -20), (Vector3)scene.Bus.PayloadOf(EventID.SpawnMeteorite)!, 0.05f);
        // The tap also stores a point 150 units along the ray, 10 - 150 = -140, whether or not
        // something nearer was hit.
        AssertNear(new Vector3(0, 10, -140), scene.Mistle.pos, 0.05f);
    }

    /// <summary>
    /// With the wall switched off the ray finds nothing, so the target comes from the stored pos:
    /// its X of 0 is kept, and 75 and -11 are filled in.
    /// </summary>
    [Fact]
    public void A_tap_on_empty_sky_uses_the_default_target()
    {
        using var scene = new StrikeScene(RocketType.Meteor);
        scene.Wall.SceneObject.SetActive(false);
        scene.Host.RunFrame();
        scene.Tap();
        AssertNear(new Vector3(0, 75, -11), (Vector3)scene.Bus.PayloadOf(EventID.SpawnMeteorite)!, 0.05f);
    }

    /// <summary>
    /// A move of 40 pixels turns the touch into a drag, which must not strike. The closed gate must
    /// not outlast that touch either, so the next tap works again.
    /// </summary>
    [Fact]
    public void A_touch_that_moves_strikes_nothing_and_the_next_tap_in_place_strikes()
    {
        using var scene = new StrikeScene(RocketType.Meteor);
        var p = scene.ScreenCentre;
        scene.Host.InjectTouch(TouchPhase.Began, p);
        scene.Host.RunFrame();
        scene.Host.InjectTouch(TouchPhase.Moved, p + new Vector2(40, 0), new Vector2(40, 0));
        scene.Host.RunFrame();
        scene.Host.InjectTouch(TouchPhase.Ended, p + new Vector2(40, 0));
        scene.Host.RunFrame();
        Assert.Empty(scene.Bus.Posts);
        // The end of the touch is logged although nothing is struck, which shows that the drag was
        // seen and then refused, not lost.
        Assert.True(scene.Host.Log.Contains("hiewww "));

        scene.Tap();
        Assert.Equal([EventID.CooldownMeteor, EventID.SpawnMeteorite], scene.Bus.Ids);
    }

    /// <summary>
    /// The first half shows that the gate opens again at once for a second tap. The second half
    /// posts ResetTouch while the finger is down, and the end of that touch must then do nothing.
    /// </summary>
    [Fact]
    public void Two_quick_taps_both_strike_and_a_reset_between_begin_and_end_cancels_the_tap()
    {
        using var scene = new StrikeScene(RocketType.Thor);
        scene.Tap();
        scene.Tap();
        Assert.Equal(2, scene.Bus.Ids.Count(id => id == EventID.SpawnThor));

        scene.Bus.Clear();
        scene.Host.InjectTouch(TouchPhase.Began, scene.ScreenCentre);
        scene.Host.RunFrame();
        scene.Mistle.PostEvent(EventID.ResetTouch);
        // Posting ResetTouch puts it on the recorder too, so it is cleared away before the check
        // for no posts.
        scene.Bus.Clear();
        scene.Host.InjectTouch(TouchPhase.Ended, scene.ScreenCentre);
        scene.Host.RunFrame();
        Assert.Empty(scene.Bus.Posts);
    }

    /// <summary>
    /// Relies on posts reaching their listeners before PostEvent returns. If delivery were delayed,
    /// or the spawn were posted first, the flag would still be false when the spawn listener runs.
    /// </summary>
    [Fact]
    public void A_cooldown_that_its_panel_starts_on_the_first_tap_blocks_the_second()
    {
        using var scene = new StrikeScene(RocketType.Thor);
        // What the weapon's panel does: the flag is set inside the cooldown post, before the spawn request.
        var flagAtSpawn = false;
        scene.Mistle.RegisterListener(EventID.CooldownThor, _ => scene.Ui.isThorCooldown = true);
        scene.Mistle.RegisterListener(EventID.SpawnThor, _ => flagAtSpawn = scene.Ui.isThorCooldown);
        scene.Tap();
        scene.Tap();
        Assert.Equal(1, scene.Bus.Ids.Count(id => id == EventID.SpawnThor));
        Assert.True(flagAtSpawn);
        // Two log lines and one spawn prove that the second tap arrived and was stopped by the
        // flag.
        Assert.True(scene.Host.Log.Entries.Count(e => e.Message.Contains("hiewww ")) == 2, "both taps should be seen");
    }

    /// <summary>
    /// Three frames without new input hold the touch in place, and the cancel then ends it. Neither
    /// may be taken for the end of a tap.
    /// </summary>
    [Fact]
    public void Stationary_and_cancelled_touches_do_not_strike()
    {
        using var scene = new StrikeScene(RocketType.Thor);
        scene.Host.InjectTouch(TouchPhase.Began, scene.ScreenCentre);
        scene.Host.RunFrames(3);
        scene.Host.InjectTouch(TouchPhase.Canceled, scene.ScreenCentre);
        scene.Host.RunFrame();
        Assert.Empty(scene.Bus.Posts);
    }

    /// <summary>
    /// Measures the distance between the points, not the difference per axis. Tap tests pass 0.05
    /// because their points go through the camera projection and a ray cast; direct strikes keep
    /// the tight default.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
