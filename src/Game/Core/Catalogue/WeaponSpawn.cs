using Rubble.Game.Core.Observer;

namespace Rubble.Game.Core.Catalogue;

/// <summary>
/// How a weapon's spawner answers its spawn request: the event it listens to, the template resource it takes
/// copies of (null while the weapon has no template), where it puts the copy, its log line and analytics key.
/// </summary>
public sealed record WeaponSpawn(
    EventID Event,
    SpawnPlacement Placement,
    string? Template = null,
    string? LogLine = null,
    string? Analytics = null);
