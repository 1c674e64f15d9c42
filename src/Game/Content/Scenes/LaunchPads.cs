using System.Numerics;
using Rubble.Game.Content.City;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// Where the launchers of a city send their weapons from, as offsets in the city frame (across, up, away from the
/// camera). Rockets leave from pads high up beside and below the default camera, so they enter the picture from
/// its lower corners and dive onto what was tapped over the front rows;
/// the vehicles drop in from just above the top of the picture over the city's left, right and front, steeply
/// enough to come down on what was tapped rather than on the towers in the way, and are seen for most of their fall
/// in every city's default view; meteors fall from the sky beyond the city.
/// </summary>
public static class LaunchPads
{
    private static readonly Vector3[] Rockets = [CityFrame.At(-110, 90, -190), CityFrame.At(0, 80, -200), CityFrame.At(110, 90, -190)];
    private static readonly Vector3[] Vehicles = [CityFrame.At(-70, 115, 0), CityFrame.At(70, 115, 0), CityFrame.At(0, 120, -50)];
    private static readonly Vector3[] Sky = [CityFrame.At(-160, 260, 220), CityFrame.At(0, 300, 260), CityFrame.At(160, 260, 220)];

    /// <summary>The path spawners' first spawn point: above the city's front, facing across it.</summary>
    public static readonly Vector3 FlightLine = CityFrame.At(0, 60, -40);

    public static IReadOnlyList<Vector3> For(RocketType weapon) => weapon switch
    {
        RocketType.Rocket or RocketType.ManyRocket => Rockets,
        RocketType.Bus or RocketType.Helicopter => Vehicles,
        _ => Sky,
    };
}
