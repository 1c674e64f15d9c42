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

    /// <summary>
    /// What the first run stores in every seeded key. A missing setting reads as it too, so a file that lost a key
    /// (hand-edited, or from a run killed while seeding) leaves the sound on rather than muted for good.
    /// </summary>
    public const int FirstRunValue = 1;

    /// <summary>1 on, 0 off.</summary>
    public static int MusicData
    {
        get => Preferences.GetInt(MusicKey, FirstRunValue);
        set => Preferences.SetInt(MusicKey, value);
    }

    /// <summary>1 on, 0 off.</summary>
    public static int SoundData
    {
        get => Preferences.GetInt(SoundKey, FirstRunValue);
        set => Preferences.SetInt(SoundKey, value);
    }

    /// <summary>1 on, 0 off.</summary>
    public static int VibrateData
    {
        get => Preferences.GetInt(VibrateKey, FirstRunValue);
        set => Preferences.SetInt(VibrateKey, value);
    }

    /// <summary>1, 2 or 3.</summary>
    public static int GraphicsData
    {
        get => Preferences.GetInt(GraphicsKey, FirstRunValue);
        set => Preferences.SetInt(GraphicsKey, value);
    }

    public static int MapIdData
    {
        get => Preferences.GetInt(MapIdKey, 0);
        set => Preferences.SetInt(MapIdKey, value);
    }

    /// <summary>
    /// Writes the first-run values unless the first-run marker is already stored: all in one write of the
    /// preferences file, so a kill cannot leave the marker without the settings.
    /// </summary>
    public static void SeedFirstRun()
    {
        if (Preferences.HasKey(FirstTimeKey)) return;
        string[] keys = [FirstTimeKey, VibrateKey, SoundKey, MusicKey, GraphicsKey, Level1Key,
            .. Enumerable.Range(0, 10).Select(digit => LevelUpgradeKeyPrefix + digit)];
        Preferences.SetInts(keys.Select(key => KeyValuePair.Create(key, FirstRunValue)));
    }

    protected override void Awake() => SeedFirstRun();
}
