/*
 * Checks the weather controller inside a real city: what a weather switches on and off, how rain
 * combines with night, and how the column of weather buttons folds. The tests take a rig and its
 * controller from City, call the public setters or AnimateBtn as a button would, run frames, and
 * then read the effects from the audio manager, the game controller and the scene objects.
 */
using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Progress;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Settings;

public sealed class WeatherControllerTests
{
    /// <summary>
    /// The rig comes back with the controller because the caller has to dispose it; the tests do so
    /// through a discard-like local named _.
    /// </summary>
    private static (GameRig rig, WeatherController weather) City()
    {
        var rig = GameRig.City(1);
        return (rig, SceneObject.FindObjectOfType<WeatherController>()!);
    }

    [Theory]
    [InlineData(WeatherType.Sunny, false, false, false, 1.2f)]
    [InlineData(WeatherType.Rain, true, true, false, 1.2f)]
    [InlineData(WeatherType.Snow, false, false, true, 1.2f)]
    [InlineData(WeatherType.Night, false, false, false, 0f)]
    public void Each_weather_sets_its_sound_effects_and_light(WeatherType type, bool rainSound, bool rain, bool snow, float light)
    {
        var (rig, weather) = City();
        using var _ = rig;
        // Every weather starts from another one, so each row also shows what it switches off.
        weather.SetRain();
        weather.SetSnow();
        Action set = type switch
        {
            WeatherType.Sunny => weather.SetSunny,
            WeatherType.Rain => weather.SetRain,
            WeatherType.Snow => weather.SetSnow,
            _ => weather.SetNight,
        };
        set();
        rig.RunFrame();

        var audio = AudioManager.Instance!;
        var controller = GameController.Instance!;
        Assert.Equal(type, weather.currentWType);
        // Another clip playing on the music source counts as no rain sound, so both the playing
        // state and the clip are compared.
        Assert.Equal(rainSound, audio.music.IsPlaying && audio.music.Clip == audio.RainSound);
        Assert.Equal((rain, snow), (weather.RainP!.ActiveSelf, weather.SnowP!.ActiveSelf));
        Assert.Equal(light, controller.lightt!.Intensity, 3);
        Assert.Equal(type == WeatherType.Night, controller.BG[0].ActiveSelf);
        // Sprite 0 marks the button of the current weather and sprite 1 the others, so a button
        // left highlighted by the earlier weather fails here.
        Assert.All(weather.weatherBtns, b => Assert.Same(weather.borders[b.weatherTypeBtn == type ? 0 : 1], b.img!.Sprite));
    }

    [Fact]
    public void Rain_after_night_keeps_the_night_and_adds_rain()
    {
        var (rig, weather) = City();
        using var _ = rig;
        // Order matters: rain leaves the light and the night background as it finds them, so the
        // light stays 0 here but is 1.2 when rain follows snow.
        weather.SetNight();
        weather.SetRain();
        Assert.Equal(0f, GameController.Instance!.lightt!.Intensity);
        Assert.True(GameController.Instance.BG[0].ActiveSelf);
        Assert.True(weather.RainP!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Quick_presses_end_with_the_column_where_the_last_press_sent_it(int presses, bool unfolded)
    {
        var (rig, weather) = City();
        using var _ = rig;
        // The column starts folded, so an odd number of presses ends unfolded. Presses come 0.1 s
        // apart, and the last one has 0.7 s in all to settle.
        for (var i = 0; i < presses; i++)
        {
            weather.AnimateBtn();
            rig.RunSeconds(0.1f);
        }
        rig.RunSeconds(0.6f);

        Assert.Equal(unfolded, weather.isOn);
        for (var i = 0; i < weather.rectTransforms.Count; i++)
        {
            var rect = weather.rectTransforms[i];
            Assert.Equal(unfolded, rect.SceneObject.ActiveSelf);
            // Unfolded, button i rests i + 1 steps below RestY, so the second one is two steps
            // down; folded, they share RestY and are inactive.
            var expectedY = unfolded ? WeatherController.RestY - WeatherController.ButtonStep * (i + 1) : WeatherController.RestY;
            Assert.Equal(expectedY, rect.AnchoredPosition.Y, 2);
        }
    }
}
