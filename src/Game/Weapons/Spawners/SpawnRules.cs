/*
 * Holds the point spawners' settings as one private array and answers lookups by event or by
 * weapon with a linear scan of it. Both lookups return the first matching row, and null for a key
 * without one, such as RocketType.Rocket, so callers must handle null. No event or weapon appears
 * twice at present; a second row with the same key would be reachable only through the full list.
 */
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using static Rubble.Game.Weapons.Spawners.SpawnAim;
using static Rubble.Game.Weapons.Spawners.SpawnPlacement;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>The point spawners: one row per spawn event, in the order of the weapon catalogue.</summary>
public static class SpawnRules
{
    /// <summary>
    /// Columns run weapon, event, placement, aim, log line, analytics key; the last two are both
    /// nullable strings, so swapping them still compiles. The bare names come from the two static
    /// usings: the third column is a SpawnPlacement, the fourth a SpawnAim, which is where None and
    /// Placement belong. Optional settings are named, and a row that omits them gets no timed
    /// return, no immediate sound and no logged position. For BlackHole, a strike at (10, 0, 20)
    /// with template height 5 gives (10, 5, 70).
    /// </summary>
    private static readonly SpawnRule[] Table =
    [
        new(RocketType.Nuclear, EventID.NuclearLaunch, AtPointTemplateHeight, None, null, null),
        new(RocketType.Mamut, EventID.SpawnMamut, Stays, PointAtTemplateHeight, "Spawn mamut", "Mamut"),
        new(RocketType.Godzilla, EventID.SpawnGodzilla, Stays, BeyondAtTemplateHeight, null, "Godzilla"),
        new(RocketType.KingKong, EventID.SpawnKong, Stays, BeyondAtTemplateHeight, "Spawn Kong", "KingKong"),
        new(RocketType.Hulk, EventID.SpawnHulk, Stays, Beyond, "Spawn Kong", "Hulk"),
        new(RocketType.Optimus, EventID.SpawnOptimus, Stays, BeyondAtTemplateHeight, "Spawn Optimus", "Optimus"),
        new(RocketType.Cell, EventID.SpawnCell, Stays, BeyondAtTemplateHeight, "Spawn Cell", "Cell"),
        new(RocketType.Thor, EventID.SpawnThor, Stays, BeyondAtTemplateHeight, "Spawn Thor", "Thor"),
        new(RocketType.SonTinh, EventID.SpawnSonTinh, AlongTemplateLine, Placement, "SonTinh", "SonTinh"),
        new(RocketType.Lightning, EventID.SpawnLightning, AtPoint, None, null, "Lightning"),
        new(RocketType.SpikeWheel, EventID.SpawnSpikeWheel, AtPointTemplateHeight, None, null, "spikeWheel"),
        new(RocketType.Bombi, EventID.SpawnBombi, AtPointTemplateHeight, None, null, "bombi"),
        new(RocketType.Tornado, EventID.SpawnTornado, AtPointTemplateHeight, None, null, "tornado"),
        new(RocketType.MagneticStorm, EventID.SpawnMagneticStorm, AtPointTemplateHeight, None, null, "magneticStorm"),
        new(RocketType.Meteor, EventID.SpawnMeteorite, LaunchPointFacing, None, null, "meteor"),
        new(RocketType.GasTank, EventID.SpawnGas, AtPointTemplateHeight, None, null, "gas"),
        new(RocketType.UFO, EventID.SpawnUFO, AtPointTemplateHeight, None, null, "ufo"),
        new(RocketType.UFOShoot, EventID.SpawnUFOShoot, AtPointTemplateHeight, None, null, "ufoShoot"),
        new(RocketType.BlackHole, EventID.SpawnBlackHole, BeyondPointBy50, None, null, "blackhole", SoundAtOnce: 0),
        new(RocketType.Balloon, EventID.SpawnBalloon, AtPoint, None, null, "baloon", ReturnAfterSeconds: 7f),
        new(RocketType.GiantWorm, EventID.SpawnGiantWorm, AtPointSpawnerHeight, None, null, "giantworm"),
        new(RocketType.Firework, EventID.SpawnFirework, AtPoint, None, "fireworkcontroller positon", null, LogsPosition: true),
        new(RocketType.GodzillaBeam, EventID.SpawnGodzillaBeam, Stays, BeamStand, null, "Godzilla Beam"),
    ];

    /// <summary>
    /// Exposes the array itself, not a copy, in table order.
    /// </summary>
    public static IReadOnlyList<SpawnRule> All => Table;

    /// <summary>The row that listens for <paramref name="id"/>, or null.</summary>
    public static SpawnRule? ForEvent(EventID id) => Array.Find(Table, r => r.Event == id);

    /// <summary>The row of a weapon's spawner, or null when the weapon has no point spawner.</summary>
    public static SpawnRule? For(RocketType weapon) => Array.Find(Table, r => r.Weapon == weapon);
}
