/*
 * Checks the click that buttons make and the looping ambience of a city. Both tests start an
 * AudioFixture, add components to new scene objects and run frames so that the components can act,
 * then read the recorded plays of one clip. Counts add up over a test, because the record is not
 * cleared between presses.
 */
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Xunit;

namespace Rubble.Game.Tests.Audio;

public sealed class InterfaceAndAmbienceTests
{
    [Fact]
    public void Every_button_clicks_once_even_one_whose_action_plays_the_click_itself()
    {
        using var game = AudioFixture.Start();
        var click = game.Manager.soundUI[0];
        var plain = new SceneObject("plain").AddComponent<Button>();
        var toggle = new SceneObject("toggle").AddComponent<Button>();
        // This button's action plays the same clip that a press already causes. The total may rise
        // only from 1 to 2, so the two requests in one press must give one sound.
        toggle.OnClick.AddListener(() => game.Manager.SoundUIPlay(0));
        var disabled = new SceneObject("disabled").AddComponent<Button>();
        disabled.Interactable = false;
        game.Host.RunFrames(1);

        plain.Press();
        game.Host.RunFrames(1);
        Assert.Single(game.Of(click));
        toggle.Press();
        game.Host.RunFrames(1);
        Assert.Equal(2, game.Of(click).Count());
        disabled.Press();
        plain.Press();
        game.Host.RunFrames(1);
        // The disabled button adds nothing, so only the plain one raises the total from 2 to 3.
        Assert.Equal(3, game.Of(click).Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_city_plays_its_ambience_from_the_start_fading_in_and_following_the_sound_setting(int sound)
    {
        using var game = AudioFixture.Start(sound: sound);
        var clip = SoundBank.Shared.Ambience(SoundNames.AmbienceHarbour);
        var ambience = new SceneObject("Ambience").AddComponent<CityAmbience>();
        ambience.clip = clip;
        game.Host.RunSeconds(0.1f);
        var bed = Assert.Single(game.Of(clip));
        Assert.True(bed.Loop && bed.Volume < 0.2f, $"the bed loops and fades in: {bed}");

        game.Host.RunSeconds(CityAmbience.FadeInSeconds + 0.1f);
        Assert.Equal(sound == 1, bed.Audible);
        Assert.Equal(sound == 1 ? 1f : 0f, bed.Volume, 3);

        // The mute is flipped in each case, on to off or off to on, while the bed is already
        // playing. Audible must therefore follow the source as it changes and not just the setting
        // read at the start.
        game.Manager.sound.Mute = sound == 1;
        game.Host.RunFrames(2);
        Assert.Equal(sound == 0, bed.Audible);
    }
}
