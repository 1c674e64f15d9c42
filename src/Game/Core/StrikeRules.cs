/*
 * Holds the per-weapon data that drives SpawnMistle.Strike, so that an ordinary weapon needs a row
 * here rather than code there. For turns a weapon into its row by using the enum value as an array
 * index, and Strike then reads the blocking flag, events, target kind, height, achievements and
 * analytics name from it. A row whose weapon has no case of its own in Strike goes through the
 * default branch, which posts Cooldown, resolves the target and posts Spawn with it.
 */
using Rubble.Game.Core.Observer;
using static Rubble.Game.Core.StrikeTargetRule;

namespace Rubble.Game.Core;

/// <summary>The strike table: one rule per weapon of the catalogue, indexed by its value.</summary>
public static class StrikeRules
{
    /// <summary>
    /// Passed to StrikeTarget.Resolve as the height for the FixedHeight rows other than Optimus;
    /// rows that give no height pass 0.
    /// </summary>
    public const float MonsterHeight = 0.68f;
    public const float OptimusHeight = -5f;

    /// <summary>
    /// Row order must match the numeric values of RocketType, since For does not compare a row's
    /// Weapon with the one requested; a row inserted out of place would give every later weapon its
    /// neighbour's rule. The flags are lambdas so that they are read from the UI controller at each
    /// tap, not when the table is built. For Nuclear, Bomb, BombC4 and Dinasaur, Strike names the
    /// events itself, so changing Cooldown or Spawn in those rows does not change what is posted.
    /// Godzilla, by contrast, posts CooldownGodzilla, resolves with 0.68 and posts SpawnGodzilla,
    /// all from its row.
    /// </summary>
    private static readonly StrikeRule[] Table =
    [
        new(RocketType.Rocket, u => u.isRocketCooldown, null, None, null),
        new(RocketType.ManyRocket, u => u.isManyRocketsCooldown, EventID.CooldownManyRocketsAction, HitOrDefault, EventID.RocketLaunchMany),
        new(RocketType.Nuclear, u => u.isNuclearCooldown, EventID.CooldownNuclearAction, HitOrDefault, null, Achievements: [3, 0], Analytics: "NuclearBomb"),
        new(RocketType.Bomb, u => u.isBombCooldown, EventID.CooldownBombAction, None, null, Analytics: "ClickBomb"),
        new(RocketType.BombC4, u => u.isC4Cooldown, EventID.CooldownC4, RawHit, EventID.SpawnC4),
        new(RocketType.Dinasaur, u => u.isDinasaurCooldown, EventID.CooldownDinasaur, HitOrDefault, null, Achievements: [0, 4], Analytics: "Dinasaur"),
        new(RocketType.FlyDinasaur, u => u.isFlyDinasaurCooldown, EventID.CooldownFlyDinasaur, HitOrDefault, EventID.CreatePathDinaFly, Achievements: [0, 5], Analytics: "FlyDinasaur"),
        new(RocketType.Mamut, u => u.isMamutCooldown, EventID.CooldownMamut, FixedHeight, EventID.SpawnMamut, MonsterHeight),
        new(RocketType.Godzilla, u => u.isGodzillaCooldown, EventID.CooldownGodzilla, FixedHeight, EventID.SpawnGodzilla, MonsterHeight),
        new(RocketType.KingKong, u => u.isKongCooldown, EventID.CooldownKong, FixedHeight, EventID.SpawnKong, MonsterHeight),
        new(RocketType.Hulk, u => u.isHulkCooldown, EventID.CooldownHulk, FixedHeight, EventID.SpawnHulk, MonsterHeight),
        new(RocketType.Optimus, u => u.isOptimusCooldown, EventID.CooldownOptimus, FixedHeight, EventID.SpawnOptimus, OptimusHeight),
        new(RocketType.Cell, u => u.isCellCooldown, EventID.CooldownCell, FixedHeight, EventID.SpawnCell, MonsterHeight),
        new(RocketType.Thor, u => u.isThorCooldown, EventID.CooldownThor, HitOrDefault, EventID.SpawnThor),
        new(RocketType.SonTinh, u => u.isSonTinhCooldown, EventID.CooldownSonTinh, HitOrDefault, EventID.SpawnSonTinh),
        new(RocketType.Mermaid, u => u.isMermaidCooldown, EventID.CooldownMermaid, HitOrDefault, EventID.CreatePathMermaid),
        new(RocketType.Earthquake, u => u.isEarthquakeCooldown, EventID.CooldownEarthquake, RawHit, EventID.OnEarthquake),
        new(RocketType.Lightning, u => u.isLightningCooldown, EventID.CooldownLightning, HitOrDefault, EventID.SpawnLightning),
        new(RocketType.MultiLightning, u => u.isMultiLightningCooldown, EventID.CooldownMultiLightning, RawHit, EventID.SpawnMultiLightning),
        new(RocketType.PlaneBomb, u => u.isPlaneBombCooldown, EventID.CooldownPlaneBomb, RawHit, EventID.CreatePathPlane),
        new(RocketType.PlaneShoot, u => u.isPlaneShootCooldown, EventID.CooldownPlaneShoot, RawHit, EventID.CreatePathPlaneShoot),
        new(RocketType.SpikeWheel, u => u.isSpikeWheelCooldown, EventID.CooldownSpikeWheel, HitOrDefault, EventID.SpawnSpikeWheel),
        new(RocketType.Bombi, u => u.isBombiCooldown, EventID.CooldownBombi, HitOrDefault, EventID.SpawnBombi),
        new(RocketType.Tornado, u => u.isTornadoCooldown, EventID.CooldownTornado, HitOrDefault, EventID.SpawnTornado, Achievements: [0, 7]),
        new(RocketType.MagneticStorm, u => u.MagneticStormCooldown, EventID.CooldownMagneticStorm, HitOrDefault, EventID.SpawnMagneticStorm),
        new(RocketType.Meteor, u => u.isMeteorCooldown, EventID.CooldownMeteor, HitOrDefault, EventID.SpawnMeteorite),
        new(RocketType.GasTank, u => u.isGasCooldown, EventID.CooldownGas, HitOrDefault, EventID.SpawnGas),
        new(RocketType.UFO, u => u.isUFOCooldown, EventID.CooldownUFO, HitOrDefault, EventID.SpawnUFO),
        new(RocketType.UFOShoot, u => u.isUFOShootCooldown, EventID.CooldownUFOShoot, HitOrDefault, EventID.SpawnUFOShoot),
        new(RocketType.BlackHole, u => u.isBlackHoleCooldown, EventID.CooldownBlackHole, HitOrDefault, EventID.SpawnBlackHole),
        new(RocketType.Balloon, u => u.isBalloonCooldown, EventID.CooldownBalloon, HitOrDefault, EventID.SpawnBalloon),
        new(RocketType.Sunray, null, null, None, null),
        new(RocketType.GiantWorm, u => u.isGiantWormCooldown, EventID.CooldownGiantWorm, HitOrDefault, EventID.SpawnGiantWorm),
        new(RocketType.Bus, u => u.isBusCooldown, EventID.CooldownBusFall, HitOrDefault, EventID.BusLaunch),
        new(RocketType.Helicopter, u => u.isHelicopterCooldown, EventID.CooldownHelicopterFall, HitOrDefault, EventID.HelicopterLaunch),
        new(RocketType.RainKick, u => u.isRainKickCooldown, EventID.CooldownRainKick, RawHit, EventID.SpawnRainKick),
        new(RocketType.Firework, u => u.isFireworkCooldown, EventID.CooldownFirework, HitOrDefault, EventID.SpawnFirework),
        new(RocketType.Volcano, u => u.isVolcanoCooldown, EventID.CooldownVolcano, HitOrDefault, EventID.SpawnVolcano),
        new(RocketType.GodzillaBeam, u => u.isGodzillaBeamCooldown, EventID.CooldownGodzillaBeam, BeamDefault, EventID.SpawnGodzillaBeam),
    ];

    /// <summary>
    /// Exposes the table itself rather than a copy, in weapon value order, so the element at
    /// position 0 is the Rocket rule. Code that walks it can compare each rule's Weapon with its
    /// position to check the ordering that For depends on.
    /// </summary>
    public static IReadOnlyList<StrikeRule> All => Table;

    /// <summary>The rule of a weapon, or null for <see cref="RocketType.none"/> and values outside the catalogue.</summary>
    public static StrikeRule? For(RocketType weapon) =>
        (int)weapon >= 0 && (int)weapon < Table.Length ? Table[(int)weapon] : null;
}
