using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// One point spawner: the event it listens for, where it puts the clone and what point it hands it, the log line
/// and analytics key of each spawn, and an optional return to the pool a fixed time after the spawn.
/// </summary>
public sealed record SpawnRule(
    RocketType Weapon,
    EventID Event,
    SpawnPlacement Placement,
    SpawnAim Aim,
    string? LogLine,
    string? Analytics,
    float ReturnAfterSeconds = 0f,
    int? SoundAtOnce = null,
    bool LogsPosition = false);
