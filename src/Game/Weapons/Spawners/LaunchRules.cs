/*
 * Fixed table of launcher settings, built once when the class is first used and held in immutable
 * records; only ManyRocket is a volley, and the other three are single launches.
 */
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>The launch-point spawners.</summary>
public static class LaunchRules
{
    /// <summary>A volley's rockets leave this far apart, the first this long after the strike.</summary>
    public const float VolleyGap = 0.2f;

    public static readonly LaunchRule Rocket = new(RocketType.Rocket, EventID.RocketLaunch, false, SoundIds.RocketLaunch, "SpawnRocket");
    /// <summary>
    /// Shares its sound id with the single rocket but has its own event, so one strike event
    /// matches one rule.
    /// </summary>
    public static readonly LaunchRule ManyRocket = new(RocketType.ManyRocket, EventID.RocketLaunchMany, true, SoundIds.RocketLaunch, "SpawnManyRocket");
    public static readonly LaunchRule Bus = new(RocketType.Bus, EventID.BusLaunch, false, null, "SpawnBus");
    public static readonly LaunchRule Helicopter = new(RocketType.Helicopter, EventID.HelicopterLaunch, false, null, "SpawnHelicopter");

    /// <summary>
    /// Must stay below the four fields: static initialisers run in textual order, so a rule
    /// declared later would be stored here as null.
    /// </summary>
    public static IReadOnlyList<LaunchRule> All { get; } = [Rocket, ManyRocket, Bus, Helicopter];
}
