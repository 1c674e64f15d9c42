namespace Rubble.Game.Audio;

/// <summary>The sound ids weapons post with <c>PlaySoundOneShot</c>: positions in the audio manager's effect table.</summary>
public static class SoundIds
{
    public const int MissileExplosion = 0;
    public const int RocketLaunch = 1;
    public const int PlaneStart = 2;
    public const int BomberBomb = 3;
    public const int Bomb = 4;
    public const int ChargePlanted = 5;
    public const int Earthquake = 6;
    public const int BlackHoleOpen = 7;
    public const int StormStart = 11;
    public const int StormDischarge = 12;
    public const int MeteorExplosion = 13;
    public const int MeteorLaunch = 14;
    /// <summary>The nuclear blast posts <see cref="NuclearFlash"/> first, then this.</summary>
    public const int NuclearBlast = 15;
    public const int NuclearFlash = 16;
    public const int WheelRolling = 17;
    public const int WheelHit = 18;
    public const int LightningBolt = 22;
    public const int StormRain = 23;
    public const int TornadoWind = 24;
    public const int UfoBeam = 25;
    /// <summary>The nuclear bomb's whistle, rising as it falls; posted when the bomb appears.</summary>
    public const int NuclearWhistle = 26;
    /// <summary>An ice cube landing: the first of <see cref="IceImpactVariants"/> ids in a row, each another clink.</summary>
    public const int IceImpact = 27;
    public const int IceImpactVariants = 4;
    /// <summary>In the interface table: the click of the settings toggles.</summary>
    public const int UIClick = 0;
}
