using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// A path spawner: the event it listens for, how high the new path lies, whether the flyer's sound starts with it,
/// when the camera shakes as the flyer arrives, and the analytics key.
/// </summary>
public sealed record PathRule(RocketType Weapon, EventID Event, PathHeight Height, bool FlyingSound, float? ShakeAfterSeconds,
    string? Analytics);
