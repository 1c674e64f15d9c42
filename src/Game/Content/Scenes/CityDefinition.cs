using System.Numerics;
using Rubble.Game.Content.Audio;

namespace Rubble.Game.Content.Scenes;

/// <summary>A built-in city scene: where it sits in the build list, its ground, its buildings' seed and its view.</summary>
public sealed record CityDefinition(
    int BuildIndex,
    string Name,
    int GroundId,
    int Seed,
    Vector3 CameraPosition,
    Vector3 CameraTarget,
    Vector3 DinosaurStart,
    Vector3 DinosaurExit)
{
    /// <summary>The sound bank's bed the city plays under everything.</summary>
    public string Ambience { get; init; } = SoundNames.AmbienceDowntown;

    /// <summary>The time of day the city is seen at: sky, fog and sun; the plain day when none.</summary>
    public BackdropLook? Sky { get; init; }
}
