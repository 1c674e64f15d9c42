/*
 * Feeds touches to the single rocket's tap handler and reads the launches it posts on the event
 * bus. Each test takes its scene and handler from Rig, sends taps or raw touch phases, and then
 * passes the scene to Launches for the targets. Covered are a hit, a tap that hits nothing, and
 * touches that must be dropped without blocking the next one.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Core;
using Rubble.Game.Weapons.Spawners;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

/// <summary>The single rocket's own tap handler, in the strike scene (the screen centre hits the wall at (0, 10, −20)).</summary>
public sealed class RocketTapTests
{
    /// <summary>
    /// Runs one frame so the handler is started, then clears the bus so that only posts caused by
    /// the test are counted.
    /// </summary>
    private static (StrikeScene Scene, RocketLaunch Handler) Rig(RocketType weapon = RocketType.Rocket)
    {
        var scene = new StrikeScene(weapon);
        var handler = new SceneObject("RocketLaunch").AddComponent<RocketLaunch>();
        scene.Host.RunFrames(1);
        scene.Bus.Clear();
        return (scene, handler);
    }

    /// <summary>
    /// Keeps only rocket launches, in posting order. The cast relies on a launch carrying its
    /// target point as payload.
    /// </summary>
    private static List<Vector3> Launches(StrikeScene scene) =>
        scene.Bus.Posts.Where(p => p.Id == EventID.RocketLaunch).Select(p => (Vector3)p.Payload!).ToList();

    [Fact]
    public void A_tap_fires_at_what_it_hit_and_a_second_quick_tap_fires_again()
    {
        var (scene, _) = Rig();
        using var _scene = scene;
        scene.Tap();
        scene.Tap();
        var launches = Launches(scene);
        Assert.Equal(2, launches.Count);
        Assert.True(Vector3.Distance(new Vector3(0, 10, -20), launches[0]) < 0.01f, $"fired at {launches[0]}");
        Assert.DoesNotContain(scene.Bus.Ids, id => id == EventID.SpawnC4 || id == EventID.RocketLaunchMany);
    }

    [Fact]
    public void A_tap_into_empty_sky_fires_at_height_75_over_the_line_z_minus_11()
    {
        var (scene, handler) = Rig();
        using var _scene = scene;
        // This touch is away from the screen centre and meets nothing, so the target is made up: x
        // from the handler's pos1, with y 75 and z −11 fixed.
        scene.Tap(new Vector2(2, 2));
        var target = Assert.Single(Launches(scene));
        Assert.Equal(new Vector3(handler.pos1.X, 75, -11), target);
    }

    public static TheoryData<string> Cancelled => new() { "moved", "reset", "other weapon" };

    [Theory]
    [MemberData(nameof(Cancelled))]
    public void A_moved_touch_a_reset_or_another_weapon_fires_nothing(string how)
    {
        var (scene, _) = Rig(how == "other weapon" ? RocketType.Meteor : RocketType.Rocket);
        using var _scene = scene;
        var at = scene.ScreenCentre;
        scene.Host.InjectTouch(TouchPhase.Began, at);
        scene.Host.RunFrame();
        // The touch still ends where it began, so it is the movement in between that cancels the
        // shot, not the distance between start and end.
        if (how == "moved")
        {
            scene.Host.InjectTouch(TouchPhase.Moved, at + new Vector2(30, 0), new Vector2(30, 0));
            scene.Host.RunFrame();
        }
        // Posted while the touch is down, between its start and its end.
        if (how == "reset") EventDispatcher.Instance.PostEvent(EventID.ResetTouch);
        scene.Host.InjectTouch(TouchPhase.Ended, at);
        scene.Host.RunFrame();
        Assert.Empty(Launches(scene));

        // The next touch opens the gate again.
        scene.Game.rocketType = RocketType.Rocket;
        scene.Tap();
        // Exactly one launch in total also shows that the cancelled touch did not fire late.
        Assert.Single(Launches(scene));
    }
}
