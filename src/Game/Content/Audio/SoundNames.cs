/*
 * Holds the string keys that tie the sound code together: SoundBank registers and looks up its
 * clips by them, and SoundLevels matches them to choose a loudness. Values ending in an underscore
 * are prefixes, to which the bank appends a variant number counted from 0; the others are complete
 * clip names. They must stay constants, because SoundLevels uses them as switch patterns, and
 * distinct, because they become dictionary keys.
 */
namespace Rubble.Game.Content.Audio;

/// <summary>The names of the sound bank's clips.</summary>
public static class SoundNames
{
    public const string MissileExplosion = "missile_explosion";
    public const string RocketLaunch = "rocket_launch";
    public const string PlaneStart = "plane_start";
    public const string BomberBomb = "bomber_bomb";
    public const string Bomb = "bomb";
    public const string ChargePlanted = "charge_planted";
    public const string Earthquake = "earthquake";
    public const string BlackHoleOpen = "black_hole_open";
    public const string SmallExplosion = "small_explosion";
    public const string StormStart = "storm_start";
    public const string StormDischarge = "storm_discharge";
    public const string MeteorExplosion = "meteor_explosion";
    public const string MeteorLaunch = "meteor_launch";
    public const string NuclearBlast = "nuclear_blast";
    public const string NuclearFlash = "nuclear_flash";
    public const string NuclearWhistle = "nuclear_whistle";
    public const string WheelRolling = "wheel_rolling";
    public const string WheelHit = "wheel_hit";
    public const string LightningBolt = "lightning_bolt";
    public const string ThunderRoll = "thunder_roll";
    public const string TornadoPull = "tornado_pull";
    public const string UfoBeam = "ufo_beam";
    public const string UiClick = "ui_click";
    public const string UiBack = "ui_back";
    /// <summary>
    /// Stored as "footstep_0" and up, so the bare value finds no clip. SoundLevels tests this
    /// prefix with StartsWith, so a new name beginning the same way would take the footstep level
    /// unless listed there by itself.
    /// </summary>
    public const string Footstep = "footstep_";
    public const string Crumble = "crumble_";
    public const string Coin = "coin_";
    public const string SunRayIgnite = "sunray_ignite";
    public const string SunRayLoop = "sunray_loop";
    public const string SunRayEnd = "sunray_end";
    public const string UfoHum = "ufo_hum";
    public const string EngineHum = "engine_hum";
    public const string LizardRoar = "lizard_roar";
    public const string FlyingScreech = "flying_screech";
    public const string MammothTrumpet = "mammoth_trumpet";
    public const string WormGurgle = "worm_gurgle";
    public const string BeamBlast = "beam_blast";
    public const string VolcanoRise = "volcano_rise";
    public const string Firework = "firework";
    public const string Rain = "rain";
    public const string Wind = "wind";
    public const string AmbienceDowntown = "ambience_downtown";
    public const string AmbienceHarbour = "ambience_harbour";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string GunBurst = "gun_burst";
    public const string BusFlight = "bus_flight";
    public const string HelicopterFlight = "helicopter_flight";
    public const string IceImpact = "ice_impact_";
    public const string MenuMusic = "music_menu";
    public const string StageMusic = "music_stage";
    /// <summary>
    /// Completed to "music_game_0" and "music_game_1" by the rows in SoundBank's Music. Music has
    /// no case in SoundLevels because its clips are levelled while they are rendered.
    /// </summary>
    public const string GameMusic = "music_game_";
}
