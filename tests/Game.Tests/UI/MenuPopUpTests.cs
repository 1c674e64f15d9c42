/*
 * Opens and closes the map name pop-up in the editor menu scene with game time stopped, so its
 * animations have to run on unscaled time. Two rounds show that closing leaves it ready to open
 * again.
 */
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Timing;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Maps;
using Rubble.Game.UI.Popups;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class MenuPopUpTests
{
    [Fact]
    public void The_map_name_pop_up_grows_its_buttons_in_turn_and_escape_shrinks_it_away_even_while_paused()
    {
        using var rig = new GameRig();
        rig.Host.Scenes.LoadScene(StartMenuScene.EditorMenuName);
        rig.RunFrames(2);
        Time.TimeScale = 0f;
        var list = SceneObject.FindObjectOfType<MapEditor_GridItemEvent>()!;
        var popUp = list.enterNamePopUp!.GetComponent<UIScene>()!;
        Assert.False(popUp.SceneObject.ActiveSelf);
        Assert.Contains(popUp, UISceneManager.Instance!.scenes);

        for (var round = 0; round < 2; round++)
        {
            list.OpenNamePopUp();
            // Long enough for the box and then the buttons, which grow in turn, to reach full
            // scale.
            rig.RunFrames(150, PopupStage.Frame);
            Assert.Equal(1f, popUp.ChoosePopUpTarget().LocalScale.X, 3);
            Assert.All(popUp.poppedList, b => Assert.Equal(1f, b.Transform.LocalScale.X, 3));

            rig.Press(Key.Escape);
            // Escape only starts the shrinking, so the pop-up must still be active here and
            // inactive after the next 100 frames.
            Assert.True(popUp.SceneObject.ActiveSelf, "closed without its animation");
            // Enter while it shrinks makes no map.
            rig.Press(Key.Enter);
            rig.RunFrames(100, PopupStage.Frame);
            Assert.False(popUp.SceneObject.ActiveSelf, $"round {round}: still open");
            // A map made by that Enter would show as a change of scene.
            Assert.Equal(StartMenuScene.EditorMenuName, rig.Host.Scenes.ActiveScene.Name);
        }
    }
}
