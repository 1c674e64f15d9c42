/*
 * Drives weapon selection through injected input in a real city, first by key and then by touching
 * a bar button. Frames must run between the injections, since the game only reacts to input while
 * a frame runs.
 */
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

        // Starts from another weapon so that the key press has a visible effect.
        controller.rocketType = RocketType.Nuclear;
        host.InjectKey(Key.Digit1, true);
        host.RunFrames(1);
        Assert.Equal(RocketType.Bomb, controller.rocketType);
        host.InjectKey(Key.Digit1, false);

        // The nuclear bomb's button, wherever the bar puts it.
        var rect = Rubble.Engine.Core.SceneObject.Find(nameof(RocketType.Nuclear))!.GetComponent<Rubble.Engine.UI.RectTransform>()!.ScreenRect;
        // Aims at the centre of the button's current screen rectangle, so the test survives a new
        // bar layout.
        var onBar = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        host.InjectTouch(TouchPhase.Began, onBar);
        host.RunFrames(1);
        host.InjectTouch(TouchPhase.Ended, onBar);
        host.RunFrames(3);
        Assert.Equal(RocketType.Nuclear, controller.rocketType);
        Assert.False(host.Log.Contains("hiewww "));
    }
}
