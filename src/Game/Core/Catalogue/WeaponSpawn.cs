using Rubble.Game.Core.Observer;

namespace Rubble.Game.Core.Catalogue;

/// <summary>
/// How a weapon's spawner answers its spawn request: the event it listens to, the template resource it takes
/// copies of (null while the weapon has no template), where it puts the copy, its log line and analytics key,
/// and the few extras some spawners have.
/// </summary>
public sealed record WeaponSpawn(
    EventID Event,
    SpawnPlacement Placement,
    string? Template = null,
    string? LogLine = null,
    string? Analytics = null)
{
    /// <summary>The point handed to the copy (where it walks to or stands), from the strike point.</summary>
    public SpawnAim Aim { get; init; }

    /// <summary>Seconds after the spawn at which the copy goes back to the pool whatever it does; 0 for never.</summary>
    public float ReturnAfterSeconds { get; init; }

    /// <summary>A sound id played through the audio manager at the spawn.</summary>
    public int? SoundAtOnce { get; init; }

    /// <summary>The log line is followed by the copy's position.</summary>
    public bool LogsPosition { get; init; }

    /// <summary>A launcher's sound id, posted for every copy it sends off.</summary>
    public int? LaunchSound { get; init; }

    /// <summary>For <see cref="SpawnPlacement.OnPath"/>: how the path is laid.</summary>
    public PathLaunch? Path { get; init; }
}
