using Rubble.Engine.Core;
using Rubble.Engine.Storage;

namespace Rubble.Game.Progress;

/// <summary>
/// The player's settings in stored preferences. The component seeds them on the first run when it wakes, so it
/// sits on the first scene's persistent objects, before any reader.
/// </summary>
public sealed class GameDataPref : Component
{
    public const string FirstTimeKey = "_FirstTime";
    public const string MusicKey = "music";
    public const string SoundKey = "sound";
    public const string VibrateKey = "vibrate";
    public const string GraphicsKey = "graphics";
    public const string MapIdKey = "mapid";
    public const string Level1Key = "Level1";
    public const string LevelUpgradeKeyPrefix = "levelUpgrade";

    /// <summary>1 on, 0 off.</summary>
    public static int MusicData
    {
        get => Preferences.GetInt(MusicKey, 0);
        set => Preferences.SetInt(MusicKey, value);
    }

    /// <summary>1 on, 0 off.</summary>
    public static int SoundData
    {
        get => Preferences.GetInt(SoundKey, 0);
        set => Preferences.SetInt(SoundKey, value);
    }

    /// <summary>1 on, 0 off.</summary>
    public static int VibrateData
    {
        get => Preferences.GetInt(VibrateKey, 0);
        set => Preferences.SetInt(VibrateKey, value);
    }

    /// <summary>1, 2 or 3.</summary>
    public static int GraphicsData
    {
        get => Preferences.GetInt(GraphicsKey, 1);
        set => Preferences.SetInt(GraphicsKey, value);
    }

    public static int MapIdData
    {
        get => Preferences.GetInt(MapIdKey, 0);
        set => Preferences.SetInt(MapIdKey, value);
    }

    /// <summary>Writes the first-run values unless the first-run marker is already stored.</summary>
    public static void SeedFirstRun()
    {
        if (Preferences.HasKey(FirstTimeKey)) return;
        Preferences.SetInt(FirstTimeKey, 1);
        VibrateData = 1;
        SoundData = 1;
        MusicData = 1;
        GraphicsData = 1;
        Preferences.SetInt(Level1Key, 1);
        for (var digit = 0; digit <= 9; digit++) Preferences.SetInt(LevelUpgradeKeyPrefix + digit, 1);
    }

    protected override void Awake() => SeedFirstRun();
}
