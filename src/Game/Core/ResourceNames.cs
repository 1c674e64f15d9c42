/*
 * Holds the string keys for the game's resources: fixed ones as constants, and two families,
 * grounds and weapon icons, whose keys are built at run time from a prefix plus an id or enum
 * name. The class keeps no state and loads nothing; it only yields text, so a key that matches no
 * resource goes unnoticed here and shows up only where it is used. Being constants, the values are
 * copied into the assemblies that use them at compile time, so a changed value reaches those only
 * after they are rebuilt.
 */
using System.Globalization;

namespace Rubble.Game.Core;

/// <summary>
/// The names the game loads resources by, each written once here: the content registers under these names
/// and the code loads by them.
/// </summary>
public static class ResourceNames
{
    public const string CanvasInGame = "CanvasInGame";
    /// <summary>
    /// Not a complete key: Ground appends the id straight after the last letter, with no separator,
    /// so id 3 gives "BasedGround/CityMaker3".
    /// </summary>
    public const string GroundPrefix = "BasedGround/CityMaker";
    /// <summary>
    /// Differs from NuclearBomb's key in both folder and letter case, so the two are separate
    /// entries and not interchangeable.
    /// </summary>
    public const string NuclearEffect = "Particals/nuclearBomb";
    public const string BombExplosion = "Particals/bombExplosion";
    public const string BombGroundPuff = "Particals/bombGroundPuff";
    public const string MissileExplosion = "Particals/missileExplosion";
    public const string FireworkEffect = "Particals/firework";
    /// <summary>
    /// The value carries a suffix that the constant's name lacks, so the key can't be inferred from
    /// the identifier.
    /// </summary>
    public const string BuildingData = "BuildingDataSO";
    public const string AchievementData = "AchievementData";
    public const string MapData = "MapData";
    public const string TrapData = "TrapData";
    public const string NuclearBomb = "Weapons/NuclearBomb";
    public const string Dinasaur = "Weapons/Dinasaur";
    public const string Missile = "Weapons/Missile";
    public const string C4Charge = "Weapons/C4Charge";
    public const string ClusterBomb = "Weapons/ClusterBomb";
    public const string Bomblet = "Weapons/Bomblet";
    public const string Firework = "Weapons/Firework";
    public const string Bus = "Weapons/Bus";
    public const string Helicopter = "Weapons/Helicopter";
    public const string LightningStrike = "Particals/lightningStrike";
    public const string StormCloud = "Particals/StormCloud";
    public const string Snow = "Particals/Snow";
    public const string StormRainKick = "Particals/StormRainKick";
    public const string MeteorExplosion = "Particals/meteorExplosion";
    public const string Lightning = "Weapons/Lightning";
    public const string Bomber = "Weapons/Bomber";
    public const string BomberBomb = "Weapons/BomberBomb";
    public const string BomberBlast = "Weapons/BomberBlast";
    public const string BomberExplosion = "Particals/bomberExplosion";
    public const string Meteor = "Weapons/Meteor";
    public const string VolcanicBomb = "Weapons/VolcanicBomb";
    public const string Volcano = "Weapons/Volcano";
    public const string IceCube = "Weapons/IceCube";
    public const string Tornado = "Weapons/Tornado";
    public const string BlackHole = "Weapons/BlackHole";
    public const string MagneticStorm = "Weapons/MagneticStorm";
    public const string Gunship = "Weapons/Gunship";
    public const string GunshipBullet = "Weapons/GunshipBullet";
    public const string Godzilla = "Weapons/Godzilla";
    public const string GodzillaBeam = "Weapons/GodzillaBeam";
    public const string KingKong = "Weapons/KingKong";
    public const string Hulk = "Weapons/Hulk";
    public const string Optimus = "Weapons/Optimus";
    public const string Mamut = "Weapons/Mamut";
    public const string Thor = "Weapons/Thor";
    public const string Cell = "Weapons/Cell";
    public const string SonTinh = "Weapons/SonTinh";
    public const string Mermaid = "Weapons/Mermaid";
    public const string GiantWorm = "Weapons/GiantWorm";
    public const string KameExplosion = "Particals/kameExplosion";
    public const string FlyingLizard = "Weapons/FlyingLizard";
    /// <summary>
    /// The key has "UFO" in capitals while the identifier has "Ufo"; the same holds for the next
    /// two, so copy the value, not the name.
    /// </summary>
    public const string Ufo = "Weapons/UFO";
    public const string UfoShoot = "Weapons/UFOShoot";
    public const string UfoBeam = "Weapons/UFOBeam";
    public const string Balloon = "Weapons/Balloon";
    public const string GasTank = "Weapons/GasTank";
    public const string GasExplosion = "Particals/gasExplosion";
    public const string SpikeWheel = "Weapons/SpikeWheel";
    /// <summary>
    /// The trailing slash belongs to the prefix, since WeaponIcon adds no separator of its own.
    /// </summary>
    public const string WeaponIconPrefix = "Progress/Weapon/";

    /// <summary>The ground template of a building-position record's background id.</summary>
    public static string Ground(int backgroundId) => GroundPrefix + backgroundId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Concatenation uses the enum value's ToString, so the member's name is part of the key:
    /// renaming a RocketType member changes the icon it asks for, while renumbering it does not. A
    /// value with no named member yields its number instead, for example "Progress/Weapon/999".
    /// </summary>
    public static string WeaponIcon(RocketType type) => WeaponIconPrefix + type;
}
