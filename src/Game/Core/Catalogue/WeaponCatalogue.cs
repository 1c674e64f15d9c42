/*
 * Holds the fixed data of the weapons and the lookups over it. A row joins a weapon's panel,
 * cooldown, target rule and either a spawn request, an action run by the dispatcher, or both. For
 * turns a RocketType into an array index, while TrapRows, BarRows and Playable filter the same
 * array afresh each time they are enumerated. ReportSpawn goes through For to find the tracking
 * key of a weapon. The lookups trust a row's position and never compare it with the weapon the row
 * names, so the order of the rows is part of the data.
 */
using Rubble.Engine.Core;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;
using Vantor;
using static Rubble.Game.Core.Catalogue.SpawnPlacement;
using static Rubble.Game.Core.Catalogue.WeaponPanel;
using static Rubble.Game.Core.StrikeTargetRule;

namespace Rubble.Game.Core.Catalogue;

/// <summary>
/// The weapon catalogue: one row per <see cref="RocketType"/>, in the enumeration's order, so a weapon's row is
/// found by its number. The strike rules, the trap table, the bars and the spawners are all built from it.
/// </summary>
public static class WeaponCatalogue
{
    /// <summary>
    /// Goes with the FixedHeight target rule on the Mamut, Godzilla, KingKong, Hulk and Cell rows.
    /// Of these, only Hulk has an aim that keeps the strike point's y: with Beyond, a strike point
    /// of (10, 0.68, 20) gives a stand point of (10, 0.68, 170). The aims of the other four take
    /// their y from the template, so changing this number does not change the height of the point
    /// they are handed.
    /// </summary>
    public const float MonsterHeight = 0.68f;
    /// <summary>
    /// Used by the Optimus row alone, again with FixedHeight. Its aim is BeyondAtTemplateHeight, so
    /// the y of the stand point comes from the template and not from this value. To make the robot
    /// stand higher or lower, look at the template's position.
    /// </summary>
    public const float OptimusHeight = -5f;

    /// <summary>
    /// Add a row at the index equal to its RocketType number: a swapped pair compiles, but For then
    /// returns the wrong weapon. The FixedHeight rows also set Height, the OnPath rows also set
    /// Path, and the Custom rows name no template. A row on two panels still cools down on one, as
    /// PlaneBomb does: listed under Disaster and Plane, cooling on Plane. Flag returns a reference,
    /// so the same lambda serves to read and to set the controller's flag. The last row writes
    /// WeaponPanel.None in full because SpawnPlacement is imported too and also has a None.
    /// </summary>
    private static readonly WeaponDef[] Rows =
    [
        new(RocketType.Rocket, "Rocket", Rocket, 0)
        {
            // Fired by the rocket launcher's own tap handler, which posts no cooldown; the dispatcher notes the tap.
            BarSlot = 0, OwnTapHandler = true, CooldownPanel = Rocket, Flag = u => ref u.isRocketCooldown,
            Cooldown = EventID.CooldownRocketAction, CooldownSeconds = 0.5f, Target = HitOrDefault,
            Spawn = new(EventID.RocketLaunch, LaunchPoint, ResourceNames.Missile, Analytics: "SpawnRocket") { LaunchSound = SoundIds.RocketLaunch },
            Action = static (d, _, hit) => d.NoteRocketTap(hit),
        },
        new(RocketType.ManyRocket, "Rocket Salvo", Rocket, 2)
        {
            BarSlot = 2, CooldownPanel = Rocket, Flag = u => ref u.isManyRocketsCooldown,
            Cooldown = EventID.CooldownManyRocketsAction, CooldownSeconds = 1f, Target = HitOrDefault,
            Spawn = new(EventID.RocketLaunchMany, Volley, ResourceNames.Missile, Analytics: "SpawnManyRocket") { LaunchSound = SoundIds.RocketLaunch },
        },
        new(RocketType.Nuclear, "Nuclear Bomb", Rocket, 1)
        {
            BarSlot = 1, CooldownPanel = Rocket, Flag = u => ref u.isNuclearCooldown,
            Cooldown = EventID.CooldownNuclearAction, CooldownSeconds = 1f, Target = HitOrDefault,
            // The start menu's show drops it through this request; in play the dispatcher drops it itself.
            Spawn = new(EventID.NuclearLaunch, AtPointTemplateHeight, ResourceNames.NuclearBomb),
            Action = static (d, target, _) => d.SpawnNuclear(target), Template = ResourceNames.NuclearBomb,
            Achievements = [3, 0], Analytics = "NuclearBomb", Accent = Color.FromHex("#E9A23B"),
        },
        new(RocketType.Bomb, "Bomb", Rocket, 4)
        {
            BarSlot = 4, CooldownPanel = Rocket, Flag = u => ref u.isBombCooldown,
            Cooldown = EventID.CooldownBombAction, CooldownSeconds = 1f,
            Action = static (d, _, hit) => d.StrikeBomb(hit), Template = ResourceNames.BombExplosion,
            Analytics = "ClickBomb", Accent = Color.FromHex("#E0533D"),
        },
        new(RocketType.BombC4, "C4 Charge", Rocket, 3)
        {
            BarSlot = 3, CooldownPanel = Rocket, Flag = u => ref u.isC4Cooldown, HitTransform = EventID.SetParrentC4,
            Cooldown = EventID.CooldownC4, CooldownSeconds = 1f, Target = RawHit,
            Spawn = new(EventID.SpawnC4, Planted, ResourceNames.C4Charge, Analytics: "SpawnC4"),
        },
        new(RocketType.Dinasaur, "Giant Lizard", Monster, 7)
        {
            BarSlot = 7, CooldownPanel = Monster, Flag = u => ref u.isDinasaurCooldown,
            Cooldown = EventID.CooldownDinasaur, CooldownSeconds = 8f, Target = HitOrDefault,
            Action = static (d, target, _) => d.SpawnDinasaur(target), Template = ResourceNames.Dinasaur,
            Achievements = [0, 4], Analytics = "Dinasaur", Accent = Color.FromHex("#4CA85B"),
        },
        new(RocketType.FlyDinasaur, "Flying Lizard", Monster, 8)
        {
            BarSlot = 8, CooldownPanel = Monster, Flag = u => ref u.isFlyDinasaurCooldown,
            Cooldown = EventID.CooldownFlyDinasaur, CooldownSeconds = 6f, Target = HitOrDefault,
            Spawn = new(EventID.CreatePathDinaFly, OnPath, ResourceNames.FlyingLizard) { Path = new(PathHeight.Point, FlyingSound: true, ShakeAfterSeconds: 2.1f) }, Achievements = [0, 5], Analytics = "FlyDinasaur",
        },
        new(RocketType.Mamut, "Mammoth", Monster, 9)
        {
            BarSlot = 9, CooldownPanel = Monster, Flag = u => ref u.isMamutCooldown,
            Cooldown = EventID.CooldownMamut, CooldownSeconds = 6f, Target = FixedHeight, Height = MonsterHeight,
            Spawn = new(EventID.SpawnMamut, Stays, ResourceNames.Mamut, LogLine: "Spawn mamut", Analytics: "Mamut") { Aim = SpawnAim.PointAtTemplateHeight },
        },
        new(RocketType.Godzilla, "Atomic Lizard", Monster, 28)
        {
            CooldownPanel = Monster, Flag = u => ref u.isGodzillaCooldown,
            Cooldown = EventID.CooldownGodzilla, CooldownSeconds = 8f, Target = FixedHeight, Height = MonsterHeight,
            Spawn = new(EventID.SpawnGodzilla, Stays, ResourceNames.Godzilla, Analytics: "Godzilla") { Aim = SpawnAim.BeyondAtTemplateHeight },
            RewardButton = EventID.ChooseGodzillaBtn, RewardViews = 4,
        },
        new(RocketType.KingKong, "Giant Ape", Monster, 29)
        {
            CooldownPanel = Monster, Flag = u => ref u.isKongCooldown,
            Cooldown = EventID.CooldownKong, CooldownSeconds = 6f, Target = FixedHeight, Height = MonsterHeight,
            Spawn = new(EventID.SpawnKong, Stays, ResourceNames.KingKong, LogLine: "Spawn Kong", Analytics: "KingKong") { Aim = SpawnAim.BeyondAtTemplateHeight },
            RewardButton = EventID.ChooseKongBtn, RewardViews = 4,
        },
        new(RocketType.Hulk, "Green Giant", Transformer, 31)
        {
            CooldownPanel = Transformer, Flag = u => ref u.isHulkCooldown,
            Cooldown = EventID.CooldownHulk, CooldownSeconds = 0.5f, Target = FixedHeight, Height = MonsterHeight,
            Spawn = new(EventID.SpawnHulk, Stays, ResourceNames.Hulk, LogLine: "Spawn Kong", Analytics: "Hulk") { Aim = SpawnAim.Beyond },
        },
        new(RocketType.Optimus, "Robot Titan", Transformer, 32)
        {
            CooldownPanel = Transformer, Flag = u => ref u.isOptimusCooldown,
            Cooldown = EventID.CooldownOptimus, CooldownSeconds = 1f, Target = FixedHeight, Height = OptimusHeight,
            Spawn = new(EventID.SpawnOptimus, Stays, ResourceNames.Optimus, LogLine: "Spawn Optimus", Analytics: "Optimus") { Aim = SpawnAim.BeyondAtTemplateHeight },
        },
        new(RocketType.Cell, "Bio Warrior", Transformer, 33)
        {
            CooldownPanel = Transformer, Flag = u => ref u.isCellCooldown,
            Cooldown = EventID.CooldownCell, CooldownSeconds = 1f, Target = FixedHeight, Height = MonsterHeight,
            Spawn = new(EventID.SpawnCell, Stays, ResourceNames.Cell, LogLine: "Spawn Cell", Analytics: "Cell") { Aim = SpawnAim.BeyondAtTemplateHeight },
        },
        new(RocketType.Thor, "Thunder God", Transformer, 34)
        {
            CooldownPanel = Transformer, Flag = u => ref u.isThorCooldown,
            Cooldown = EventID.CooldownThor, CooldownSeconds = 1f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnThor, Stays, ResourceNames.Thor, LogLine: "Spawn Thor", Analytics: "Thor") { Aim = SpawnAim.BeyondAtTemplateHeight },
        },
        new(RocketType.SonTinh, "Mountain Spirit", Transformer, 35)
        {
            CooldownPanel = Transformer, Flag = u => ref u.isSonTinhCooldown,
            Cooldown = EventID.CooldownSonTinh, CooldownSeconds = 1f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnSonTinh, AlongTemplateLine, ResourceNames.SonTinh, LogLine: "SonTinh", Analytics: "SonTinh") { Aim = SpawnAim.Placement },
        },
        new(RocketType.Mermaid, "Sea Queen", Transformer, 36)
        {
            CooldownPanel = Transformer, Flag = u => ref u.isMermaidCooldown,
            Cooldown = EventID.CooldownMermaid, CooldownSeconds = 1f, Target = HitOrDefault,
            Spawn = new(EventID.CreatePathMermaid, OnPath, ResourceNames.Mermaid) { Path = new(PathHeight.PathTemplate, FlyingSound: true, ShakeAfterSeconds: 2.1f) },
        },
        new(RocketType.Earthquake, "Earthquake", Disaster, 17)
        {
            BarSlot = 17, CooldownPanel = Disaster, Flag = u => ref u.isEarthquakeCooldown,
            Cooldown = EventID.CooldownEarthquake, CooldownSeconds = 3f, Target = RawHit,
            Spawn = new(EventID.OnEarthquake, Custom, Analytics: "Earthquake"),
        },
        new(RocketType.Lightning, "Lightning", Disaster, 13)
        {
            BarSlot = 13, CooldownPanel = Disaster, Flag = u => ref u.isLightningCooldown,
            Cooldown = EventID.CooldownLightning, CooldownSeconds = 2f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnLightning, AtPoint, ResourceNames.Lightning, Analytics: "Lightning"),
        },
        new(RocketType.MultiLightning, "Lightning Storm", Disaster, 23)
        {
            BarSlot = 23, CooldownPanel = Disaster, Flag = u => ref u.isMultiLightningCooldown,
            Cooldown = EventID.CooldownMultiLightning, CooldownSeconds = 6f, Target = RawHit,
            Spawn = new(EventID.SpawnMultiLightning, Custom, Analytics: "multiLightning"),
        },
        new(RocketType.PlaneBomb, "Bomber", Disaster | Plane, 11)
        {
            BarSlot = 11, CooldownPanel = Plane, Flag = u => ref u.isPlaneBombCooldown,
            Cooldown = EventID.CooldownPlaneBomb, CooldownSeconds = 3f, Target = RawHit,
            Spawn = new(EventID.CreatePathPlane, OnPath, ResourceNames.Bomber, Analytics: "PlaneBomb") { Path = new(PathHeight.SpawnPoint, ShakeAfterSeconds: 2.3f) },
        },
        new(RocketType.PlaneShoot, "Gunship", Disaster | Plane, 12)
        {
            BarSlot = 12, CooldownPanel = Plane, Flag = u => ref u.isPlaneShootCooldown,
            Cooldown = EventID.CooldownPlaneShoot, CooldownSeconds = 3f, Target = RawHit,
            Spawn = new(EventID.CreatePathPlaneShoot, OnPath, ResourceNames.Gunship, Analytics: "FlyDinasaur") { Path = new(PathHeight.SpawnPoint) },
        },
        new(RocketType.SpikeWheel, "Spike Wheel", Disaster, 15)
        {
            BarSlot = 15, CooldownPanel = Disaster, Flag = u => ref u.isSpikeWheelCooldown,
            Cooldown = EventID.CooldownSpikeWheel, CooldownSeconds = 2f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnSpikeWheel, AtPointTemplateHeight, ResourceNames.SpikeWheel, Analytics: "spikeWheel"),
        },
        new(RocketType.Bombi, "Cluster Bomb", Rocket, 5)
        {
            BarSlot = 5, CooldownPanel = Rocket, Flag = u => ref u.isBombiCooldown,
            Cooldown = EventID.CooldownBombi, CooldownSeconds = 1f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnBombi, AtPointTemplateHeight, ResourceNames.ClusterBomb, Analytics: "bombi"),
        },
        new(RocketType.Tornado, "Tornado", Disaster, 14)
        {
            BarSlot = 14, CooldownPanel = Disaster, Flag = u => ref u.isTornadoCooldown,
            Cooldown = EventID.CooldownTornado, CooldownSeconds = 8f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnTornado, AtPointTemplateHeight, ResourceNames.Tornado, Analytics: "tornado"), Achievements = [0, 7],
        },
        new(RocketType.MagneticStorm, "Magnetic Storm", Disaster | Universe, 16)
        {
            BarSlot = 16, CooldownPanel = Universe, Flag = u => ref u.MagneticStormCooldown,
            Cooldown = EventID.CooldownMagneticStorm, CooldownSeconds = 5f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnMagneticStorm, AtPointTemplateHeight, ResourceNames.MagneticStorm, Analytics: "magneticStorm"),
        },
        new(RocketType.Meteor, "Meteor", Disaster | Universe, 18)
        {
            BarSlot = 18, CooldownPanel = Universe, Flag = u => ref u.isMeteorCooldown,
            Cooldown = EventID.CooldownMeteor, CooldownSeconds = 1.5f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnMeteorite, AnyLaunchPoint, ResourceNames.Meteor, Analytics: "meteor"),
        },
        new(RocketType.GasTank, "Gas Tank", Disaster, 20)
        {
            BarSlot = 20, CooldownPanel = Disaster, Flag = u => ref u.isGasCooldown,
            Cooldown = EventID.CooldownGas, CooldownSeconds = 2f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnGas, AtPointTemplateHeight, ResourceNames.GasTank, Analytics: "gas"),
        },
        new(RocketType.UFO, "Abductor UFO", Disaster | Plane, 19)
        {
            BarSlot = 19, CooldownPanel = Plane, Flag = u => ref u.isUFOCooldown,
            Cooldown = EventID.CooldownUFO, CooldownSeconds = 3f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnUFO, AtPointTemplateHeight, ResourceNames.Ufo, Analytics: "ufo"),
        },
        new(RocketType.UFOShoot, "Battle UFO", Plane, 26)
        {
            CooldownPanel = Plane, Flag = u => ref u.isUFOShootCooldown,
            Cooldown = EventID.CooldownUFOShoot, CooldownSeconds = 3f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnUFOShoot, AtPointTemplateHeight, ResourceNames.UfoShoot, Analytics: "ufoShoot"),
            RewardButton = EventID.ChooseUFOShootBtn, RewardViews = 3,
        },
        new(RocketType.BlackHole, "Black Hole", Disaster | Universe, 21)
        {
            BarSlot = 21, CooldownPanel = Universe, Flag = u => ref u.isBlackHoleCooldown,
            Cooldown = EventID.CooldownBlackHole, CooldownSeconds = 5f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnBlackHole, BeyondPoint, ResourceNames.BlackHole, Analytics: "blackhole") { SoundAtOnce = SoundIds.MissileExplosion },
        },
        new(RocketType.Balloon, "Balloon", Disaster | Plane, 22)
        {
            BarSlot = 22, CooldownPanel = Plane, Flag = u => ref u.isBalloonCooldown,
            Cooldown = EventID.CooldownBalloon, CooldownSeconds = 3f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnBalloon, AtPoint, ResourceNames.Balloon, Analytics: "baloon") { ReturnAfterSeconds = 7f },
        },
        new(RocketType.Sunray, "Sun Ray", Disaster | Universe, 38)
        {
            // Its own tap handler fires it; it never cools down.
            BarSlot = 24, OwnTapHandler = true,
        },
        new(RocketType.GiantWorm, "Giant Worm", Monster, 10)
        {
            BarSlot = 10, CooldownPanel = Monster, Flag = u => ref u.isGiantWormCooldown,
            Cooldown = EventID.CooldownGiantWorm, CooldownSeconds = 6f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnGiantWorm, AtPointSpawnerHeight, ResourceNames.GiantWorm, Analytics: "giantworm"),
        },
        new(RocketType.Bus, "Falling Bus", Plane, 24)
        {
            CooldownPanel = Plane, Flag = u => ref u.isBusCooldown,
            Cooldown = EventID.CooldownBusFall, CooldownSeconds = 3f, Target = HitOrDefault,
            Spawn = new(EventID.BusLaunch, LaunchPoint, ResourceNames.Bus, Analytics: "SpawnBus"),
            RewardButton = EventID.ChooseBusBtn, RewardViews = 2,
        },
        new(RocketType.Helicopter, "Falling Helicopter", Plane, 25)
        {
            CooldownPanel = Plane, Flag = u => ref u.isHelicopterCooldown,
            Cooldown = EventID.CooldownHelicopterFall, CooldownSeconds = 3f, Target = HitOrDefault,
            Spawn = new(EventID.HelicopterLaunch, LaunchPoint, ResourceNames.Helicopter, Analytics: "SpawnHelicopter"),
            RewardButton = EventID.ChooseHelicopterBtn, RewardViews = 2,
        },
        new(RocketType.RainKick, "Ice Rain", Disaster, 27)
        {
            CooldownPanel = Disaster, Flag = u => ref u.isRainKickCooldown,
            Cooldown = EventID.CooldownRainKick, CooldownSeconds = 7f, Target = RawHit,
            Spawn = new(EventID.SpawnRainKick, Custom, Analytics: "RainKick"),
            RewardButton = EventID.ChooseRainKick, RewardViews = 3,
        },
        new(RocketType.Firework, "Firework", Rocket, 6)
        {
            BarSlot = 6, CooldownPanel = Rocket, Flag = u => ref u.isFireworkCooldown,
            Cooldown = EventID.CooldownFirework, CooldownSeconds = 1f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnFirework, AtPoint, ResourceNames.Firework, LogLine: "fireworkcontroller positon") { LogsPosition = true },
        },
        new(RocketType.Volcano, "Volcano", Disaster, 37)
        {
            CooldownPanel = Disaster, Flag = u => ref u.isVolcanoCooldown,
            Cooldown = EventID.CooldownVolcano, CooldownSeconds = 7f, Target = HitOrDefault,
            Spawn = new(EventID.SpawnVolcano, Custom, Analytics: "meteor volcano"),
        },
        new(RocketType.GodzillaBeam, "Atomic Breath", Monster, 30)
        {
            CooldownPanel = Monster, Flag = u => ref u.isGodzillaBeamCooldown,
            Cooldown = EventID.CooldownGodzillaBeam, CooldownSeconds = 6f, Target = BeamDefault,
            Spawn = new(EventID.SpawnGodzillaBeam, Stays, ResourceNames.GodzillaBeam, Analytics: "Godzilla Beam") { Aim = SpawnAim.BeamStand },
            RewardButton = EventID.ChooseGodzillaBeamBtn, RewardViews = 5,
        },
        new(RocketType.none, "None", WeaponPanel.None, -1),
    ];

    /// <summary>
    /// Hands out the array itself behind a read-only interface, with no copy and no filter, so the
    /// index of a row here is the number of its weapon. The closing row for RocketType.none is
    /// included, and callers that loop over real weapons have to pass over it. They must also allow
    /// for rows with little filled in: Sunray sets no Flag, Cooldown or Spawn, and Bomb and
    /// Dinasaur set an Action but no Spawn.
    /// </summary>
    public static IReadOnlyList<WeaponDef> All => Rows;

    /// <summary>The row of a weapon, or null for a value outside the catalogue.</summary>
    public static WeaponDef? For(RocketType weapon) =>
        (int)weapon >= 0 && (int)weapon < Rows.Length ? Rows[(int)weapon] : null;

    /// <summary>
    /// Reports a strike of a weapon whose spawner is its own (a storm, the quake, the ice rain, the volcano) under
    /// the key its row gives.
    /// </summary>
    public static void ReportSpawn(RocketType weapon)
    {
        // Sends nothing when the weapon is outside the catalogue, when its row has no Spawn, or
        // when the Spawn has no Analytics key; none of these throws. For example, Volcano sends
        // "meteor volcano", while Nuclear sends nothing from here, because its key "NuclearBomb"
        // sits on the row and not inside its Spawn. A weapon reported through this method
        // therefore needs its key in the Spawn entry.
        if (For(weapon)?.Spawn?.Analytics is { } key) VantorSDK.Tracking_AddEvent(key, null);
    }

    /// <summary>The weapons of the trap table, in its order.</summary>
    public static IEnumerable<WeaponDef> TrapRows => Rows.Where(r => r.TrapSlot >= 0).OrderBy(r => r.TrapSlot);

    /// <summary>The weapons of the all-weapons bar, in its order.</summary>
    public static IEnumerable<WeaponDef> BarRows => Rows.Where(r => r.BarSlot >= 0).OrderBy(r => r.BarSlot);

    /// <summary>The weapons a tap can already use in this build, in catalogue order.</summary>
    public static IEnumerable<WeaponDef> Playable => Rows.Where(r => r.IsPlayable);
}
