/*
 * Follows the music through a change from the menu to a city. The menu's SceneMusic starts a
 * looping source, the city's SceneMusic of kind None fades it out, and the manager then has to
 * play rain at an audible level.
 */
using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Xunit;

namespace Rubble.Game.Tests.Audio;

public sealed class SceneMusicTests
{
    [Fact]
    public void The_menu_music_fades_in_and_a_city_fades_it_out_leaving_the_source_ready_for_rain()
    {
        using var game = AudioFixture.Start();
        var audio = game.Manager;
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.MainMenu;
        game.Host.RunSeconds(0.6f);
        var menu = Assert.Single(game.Of(audio.MainMenuBGM));
        Assert.True(menu.Audible && menu.Loop);
        Assert.Equal(1f, audio.music.Volume, 2);

        game.Host.Scenes.LoadScene(1);
        new SceneObject("Music").AddComponent<SceneMusic>().music = SceneMusicKind.None;
        game.Host.RunSeconds(1.0f);
        // After 1.0 s the source only has to be nearly silent. By 1.6 s it must be stopped with
        // the volume back at 1, or a later sound would inherit the faded level.
        Assert.True(menu.Volume < 0.1f, $"the menu music should have faded, volume {menu.Volume}");
        game.Host.RunSeconds(0.6f);
        Assert.True(menu.Stopped);
        Assert.Equal(1f, audio.music.Volume);

        audio.SetRainSound();
        Assert.True(Assert.Single(game.Of(audio.RainSound)).Audible);
    }
}
