/*
 * Sets the count of map choices and the stored rated flag, loads the city scene and checks whether
 * the rating popup came up on its own.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;
using Rubble.Game.Core;
using Rubble.Game.UI;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class RatePromptTests
{
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(6, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(3, 1, false)]
    public void Every_third_map_choice_opens_the_rating_popup_until_the_player_has_rated(int choices, int rated, bool opens)
    {
        using var rig = new GameRig();
        // Both values go in before the scene loads, because the prompt decides as the scene
        // starts. The row with 0 choices shows that a multiple of three is not enough.
        MapChoosing.currentChooseMapTimes = choices;
        Preferences.SetInt(RateManager.IsRatedKey, rated);
        rig.Host.Scenes.LoadScene(1);
        rig.RunFrames(2);
        // A popup that stayed closed is inactive, so without includeInactive the false rows would
        // find nothing.
        var popup = SceneObject.FindObjectOfType<RateManager>(includeInactive: true)!;

        Assert.Equal(opens, popup.SceneObject.ActiveSelf);
        Assert.Equal(opens, Log.Contains("show rate panel"));
        if (!opens) return;
        // Opened by the prompt, the popup can still be answered and closed: rate at once, later after 3 s.
        Assert.True(popup.rate!.SceneObject.ActiveSelf);
        Assert.False(popup.later!.SceneObject.ActiveSelf);
        rig.RunSeconds(3.2f);
        Assert.True(popup.later.SceneObject.ActiveSelf);
    }
}
