/*
 * Checks how the stored settings get their first-run values and how they survive a restart. A
 * marker key decides whether seeding runs: while it is present the player's values stay, and once
 * it is gone everything is seeded again. Tests start a host on a new folder and seed either by
 * adding the GameDataPref component or by calling SeedFirstRun directly. Starting a second host on
 * the same folder stands for the next launch of the game.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Storage;
using Rubble.Game.Progress;
using Xunit;

namespace Rubble.Game.Tests.Progress;

public sealed class GameDataPrefTests
{
    /// <summary>
    /// Sixteen keys, the marker and five settings plus levelUpgrade0 to levelUpgrade9, all seeded
    /// with 1. The map id is left out because it is not seeded.
    /// </summary>
    private static readonly string[] SeededKeys =
    [
        "_FirstTime", "vibrate", "sound", "music", "graphics", "Level1",
        .. Enumerable.Range(0, 10).Select(d => "levelUpgrade" + d),
    ];

    [Fact]
    public void The_first_run_seeds_every_key_once_and_later_runs_keep_the_players_choices()
    {
        var folder = ProgressHost.NewFolder();
        // The block disposes the first host before the second starts, so the later values can only
        // come from the file.
        using (var first = ProgressHost.Start(folder))
        {
            Assert.False(Preferences.HasKey("music"));
            // Reading a setting before seeding gives its default of 1, although no key is stored
            // yet.
            Assert.Equal(1, GameDataPref.GraphicsData);

            new SceneObject("prefs").AddComponent<GameDataPref>();

            // The fallback is -1, so a missing key fails the check and cannot pass as a seeded 1.
            Assert.All(SeededKeys, key => Assert.Equal(1, Preferences.GetInt(key, -1)));
            Assert.False(Preferences.HasKey("mapid"));
            GameDataPref.MusicData = 0;
            GameDataPref.GraphicsData = 3;
        }

        using var second = ProgressHost.Start(folder);
        new SceneObject("prefs").AddComponent<GameDataPref>();
        Assert.Equal(0, GameDataPref.MusicData);
        Assert.Equal(3, GameDataPref.GraphicsData);
        Assert.Equal(1, GameDataPref.SoundData);
    }

    [Fact]
    public void Deleting_the_first_run_marker_alone_seeds_the_settings_again()
    {
        using var host = ProgressHost.Start(ProgressHost.NewFolder());
        GameDataPref.SeedFirstRun();
        GameDataPref.MusicData = 0;
        GameDataPref.SoundData = 0;
        GameDataPref.VibrateData = 0;
        GameDataPref.GraphicsData = 2;

        // The marker is still there, so this call must change nothing; only after its deletion
        // does the same call put all four settings back to 1.
        GameDataPref.SeedFirstRun();
        Assert.Equal((0, 0, 0, 2), (GameDataPref.MusicData, GameDataPref.SoundData, GameDataPref.VibrateData, GameDataPref.GraphicsData));

        Preferences.DeleteKey("_FirstTime");
        GameDataPref.SeedFirstRun();
        Assert.Equal((1, 1, 1, 1), (GameDataPref.MusicData, GameDataPref.SoundData, GameDataPref.VibrateData, GameDataPref.GraphicsData));
    }

    [Fact]
    public void Missing_keys_read_their_first_run_values_and_set_values_read_back()
    {
        using var host = ProgressHost.Start(ProgressHost.NewFolder());
        // Nothing has been seeded, so these values come from the properties' own defaults: 1 for
        // the settings and 0 for the map id.
        Assert.Equal((1, 1, 1, 1, 0), (GameDataPref.MusicData, GameDataPref.SoundData, GameDataPref.VibrateData,
            GameDataPref.GraphicsData, GameDataPref.MapIdData));

        GameDataPref.MapIdData = 7;
        GameDataPref.MusicData = 0;
        Assert.Equal(7, GameDataPref.MapIdData);
        Assert.Equal(0, GameDataPref.MusicData);
        Assert.Equal(7, Preferences.GetInt("mapid"));
    }

    /// <summary>A first run killed before the fix could leave the marker alone in the file: the game must not stay muted.</summary>
    [Fact]
    public void A_file_with_the_marker_but_no_settings_plays_with_sound_and_music_on()
    {
        var folder = ProgressHost.NewFolder();
        // Written before the host starts, so the store loads it as an existing file. The marker
        // suppresses seeding, and the settings must still read as 1 through their defaults.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), "{ \"_FirstTime\": 1 }");
        using var host = ProgressHost.Start(folder);
        new SceneObject("prefs").AddComponent<GameDataPref>();
        Assert.Equal((1, 1, 1, 1), (GameDataPref.MusicData, GameDataPref.SoundData, GameDataPref.VibrateData, GameDataPref.GraphicsData));
    }

    /// <summary>
    /// A kill between two writes of the first run must not leave the marker without the settings, so the whole
    /// seed is one replacement of the file: the folder sees a single rename onto it.
    /// </summary>
    [Fact]
    public void The_first_run_values_reach_the_file_in_one_write()
    {
        var folder = ProgressHost.NewFolder();
        using var host = ProgressHost.Start(folder);
        var writes = 0;
        // The store replaces its file by renaming onto it, so watching file names alone gives one
        // Renamed event per completed write.
        using var watcher = new FileSystemWatcher(folder, PreferenceStore.FileName) { NotifyFilter = NotifyFilters.FileName };
        // Watcher events arrive on another thread, hence the atomic increment here and the
        // volatile reads below.
        watcher.Renamed += (_, _) => Interlocked.Increment(ref writes);
        watcher.EnableRaisingEvents = true;

        // All sixteen values must arrive in one rename and the music change in a second one.
        // Writing each key separately would give 17.
        GameDataPref.SeedFirstRun();
        GameDataPref.MusicData = 0;

        // The second write is the sentinel: once it is seen, every event before it has been delivered.
        SpinWait.SpinUntil(() => Volatile.Read(ref writes) >= 2, TimeSpan.FromSeconds(10));
        // The wait ends as soon as two events are seen, so this pause gives any surplus event time
        // to arrive and break the exact count.
        Thread.Sleep(100);
        Assert.Equal(2, Volatile.Read(ref writes));
    }
}
