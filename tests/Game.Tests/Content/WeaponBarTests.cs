using Rubble.Testing;
using System.Numerics;
using Rubble.Engine.InputSystem;
using Rubble.Game.Content;
using Rubble.Game.Core;
using Rubble.Game.Tests.Core;
using Xunit;

namespace Rubble.Game.Tests.Content;

public sealed class WeaponBarTests
{
    [Fact]
    public void Keys_and_buttons_select_a_weapon_and_a_click_on_the_bar_strikes_nothing()
    {
        using var rig = GameRig.City(1);
        var host = rig.Host;
        var controller = GameController.Instance;

        host.InjectKey(Key.Digit3, true);
        host.RunFrames(1);
        Assert.Equal(RocketType.Dinasaur, controller.rocketType);
        host.InjectKey(Key.Digit3, false);

        // The middle button of the bar, at the bottom centre of a 1280 x 720 window.
        var onBar = new Vector2(640, 655);
        host.InjectTouch(TouchPhase.Began, onBar);
        host.RunFrames(1);
        host.InjectTouch(TouchPhase.Ended, onBar);
        host.RunFrames(3);
        Assert.Equal(RocketType.Nuclear, controller.rocketType);
        Assert.False(host.Log.Contains("hiewww "));
    }
}
