/*
 * Values that WeatherBtn carries and WeatherController compares to mark the current weather's
 * button.
 */
namespace Rubble.Game.Progress;

public enum WeatherType
{
    Sunny = 0,
    Rain = 1,
    Snow = 2,
    Night = 3,
}
