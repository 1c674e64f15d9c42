/*
 * Checks that one tap never counts both as a click and as a strike. The test builds a camera, a
 * wall to hit, a popup whose button hides it, and the dispatcher, then taps the same screen point
 * twice: once with the popup up and once with it gone.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Core;

public sealed class PointerOverUiTests
{
    [Fact]
    public void A_tap_on_a_button_that_hides_itself_strikes_nothing_even_when_the_ui_runs_before_the_dispatcher()
    {
        using var rig = TestRig.WithScenes();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 10, 10);
        camera.AddComponent<Camera>();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0, 10, -21);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 20, 2);
        new SceneObject("GameController").AddComponent<GameController>().rocketType = RocketType.Meteor;
        new SceneObject("UI").AddComponent<UIController>();

        // The event system, and so the click, runs before the dispatcher in this frame.
        var canvas = UiBuild.Canvas("Popup");
        var popup = UiBuild.Panel(canvas, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400), Color.White);
        UiBuild.Button(popup, "Close", "OK", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 150), Color.Gray,
            () => popup.SceneObject.SetActive(false));
        // Created after the canvas, so the popup is already inactive when this component looks at
        // the tap; asking only which UI is showing at that moment would let the strike through.
        new SceneObject("SpawnMistle").AddComponent<SpawnMistle>();
        rig.RunFrames(2);
        var bus = new BusRecorder();

        rig.Tap(640, 360);
        Assert.False(popup.SceneObject.ActiveSelf, "the button was not clicked");
        Assert.DoesNotContain(EventID.SpawnMeteorite, bus.Ids);

        // The same point strikes once the popup is gone, which proves that the button stopped the
        // first tap and not a ray that missed the wall.
        rig.Tap(640, 360);
        Assert.Contains(EventID.SpawnMeteorite, bus.Ids);
    }
}
