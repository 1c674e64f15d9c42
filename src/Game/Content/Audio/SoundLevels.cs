namespace Rubble.Game.Content.Audio;

/// <summary>
/// How loud each sound is, as the RMS of its loudest 0.4 s in dB full scale. Sounds that repeat or loop sit
/// lower, so a monster's footsteps and roar never bury the explosions they cause.
/// </summary>
public static class SoundLevels
{
    public const float Blast = -9f;
    public const float Impact = -12f;
    public const float Launch = -13f;
    public const float Crumble = -15f;
    public const float Creature = -14f;
    public const float Footstep = -16f;
    public const float Loop = -16f;
    public const float Ambience = -20f;
    /// <summary>A city's bed: under every other sound, but heard in a quiet moment.</summary>
    public const float CityBed = -34f;
    public const float Interface = -20f;
    public const float Jingle = -15f;
    /// <summary>One of many ice cubes landing in a row: heard, but a patter under the storm.</summary>
    public const float IceImpact = -21f;

    public static float For(string name) => name switch
    {
        SoundNames.MissileExplosion or SoundNames.BomberBomb or SoundNames.Bomb or SoundNames.MeteorExplosion
            or SoundNames.NuclearBlast or SoundNames.LightningBolt or SoundNames.ThunderRoll or SoundNames.Earthquake
            or SoundNames.VolcanoRise or SoundNames.BeamBlast => Blast,
        SoundNames.SmallExplosion or SoundNames.WheelHit or SoundNames.GunBurst or SoundNames.StormDischarge
            or SoundNames.NuclearFlash or SoundNames.Firework or SoundNames.BlackHoleOpen => Impact,
        SoundNames.RocketLaunch or SoundNames.MeteorLaunch or SoundNames.PlaneStart or SoundNames.StormStart or SoundNames.NuclearWhistle
            or SoundNames.TornadoPull or SoundNames.WheelRolling or SoundNames.UfoBeam or SoundNames.SunRayIgnite
            or SoundNames.SunRayEnd => Launch,
        SoundNames.LizardRoar or SoundNames.FlyingScreech or SoundNames.MammothTrumpet or SoundNames.WormGurgle => Creature,
        SoundNames.UfoHum or SoundNames.EngineHum or SoundNames.SunRayLoop or SoundNames.BusFlight or SoundNames.HelicopterFlight => Loop,
        SoundNames.Rain or SoundNames.Wind => Ambience,
        SoundNames.AmbienceDowntown or SoundNames.AmbienceHarbour => CityBed,
        SoundNames.UiClick or SoundNames.UiBack or SoundNames.ChargePlanted => Interface,
        SoundNames.Win or SoundNames.Lose => Jingle,
        _ when name.StartsWith(SoundNames.Footstep, StringComparison.Ordinal) => Footstep,
        _ when name.StartsWith(SoundNames.Crumble, StringComparison.Ordinal) => Crumble,
        _ when name.StartsWith(SoundNames.Coin, StringComparison.Ordinal) => Jingle,
        _ when name.StartsWith(SoundNames.IceImpact, StringComparison.Ordinal) => IceImpact,
        _ => Impact,
    };
}
