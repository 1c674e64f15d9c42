/*
 * Checks what the host and the preference store do when the data folder or the files in it are
 * bad. Two tests build a HeadlessHost directly over a path prepared beforehand, because the
 * warning and the clean-up they look for belong to start-up. The others start a TestRig, write a
 * preferences file into its folder and then construct a second PreferenceStore there, so the file
 * must exist before that store does. Outcomes are read from the host's log and notice, from the
 * store and from the disk.
 */
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;
using Xunit;

namespace Rubble.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>Tests run as root, where permissions do not stop a write: a folder under a plain file cannot be made by anyone.</summary>
    [Fact]
    public void A_data_folder_that_cannot_be_made_starts_the_host_with_one_warning_and_saves_nothing()
    {
        var blocker = Path.Combine(Directory.CreateTempSubdirectory("rubble-test-").FullName, "a-file");
        File.WriteAllText(blocker, "");
        var folder = Path.Combine(blocker, "data");
        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder, LogToStdout = false });

        Assert.False(host.DataFolderWritable);
        Assert.Null(host.Log.FilePath);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written"));
        Assert.Contains("not be saved", host.Notice);

        // The stored 0 differs from the default 1, so reading 0 back shows that the value is held
        // in memory although the folder does not exist.
        Preferences.SetInt("music", 0);
        Assert.Equal(0, Preferences.GetInt("music", 1));
        host.RunFrames(3);
        Assert.False(Directory.Exists(folder));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Temporary_files_left_by_killed_writes_are_removed_at_start_and_other_files_are_kept()
    {
        var folder = Directory.CreateTempSubdirectory("rubble-test-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "Map Editor"));
        // Each leftover ends in a dot, eight lower-case hex digits and ".tmp". One lies in a
        // subfolder, so the clean-up has to look below the top level.
        string[] leftovers = ["prefs.json.0a1b2c3d.tmp", "MapData.json.ffffffff.tmp", "Map Editor/town.txt.12345678.tmp"];
        // Near misses that must survive: two have no hex part, and "x.ABCDEFGH.tmp" has eight
        // characters there, but G and H are not hex digits.
        string[] kept = ["prefs.json", "notes.tmp", "cache.tmp", "x.ABCDEFGH.tmp", "Map Editor/town.txt"];
        foreach (var name in leftovers.Concat(kept)) File.WriteAllText(Path.Combine(folder, name), "{}");

        using var host = new HeadlessHost(new HostOptions { DataDirectory = folder, LogToStdout = false });

        Assert.All(leftovers, name => Assert.False(File.Exists(Path.Combine(folder, name)), name));
        Assert.All(kept, name => Assert.True(File.Exists(Path.Combine(folder, name)), name));
        Assert.True(host.Log.Contains("Removed 3 temporary file(s)"));
    }

    [Fact]
    public void An_oversized_or_non_finite_preferences_file_is_set_aside_and_the_store_starts_empty()
    {
        // 1e400 is beyond the largest double, about 1.8e308. The second text is well-formed JSON,
        // but its padding alone is MaxFileBytes long, so the whole file exceeds the limit.
        foreach (var content in new[] { "{\"volume\": 1e400}", "{\"music\": 1, \"pad\": \"" + new string('x', (int)PreferenceStore.MaxFileBytes) + "\"}" })
        {
            using var t = Rubble.Testing.TestRig.WithScenes();
            var path = Path.Combine(t.Folder, PreferenceStore.FileName);
            File.WriteAllText(path, content);
            var store = new PreferenceStore(t.Folder);

            Assert.False(store.HasKey("volume") || store.HasKey("music"));
            var aside = Assert.Single(Directory.GetFiles(t.Folder, PreferenceStore.FileName + SetAside.Marker + "*"));
            // The file set aside must hold the same text, so the player's data is moved and not
            // lost.
            Assert.Equal(content, File.ReadAllText(aside));
            Assert.True(t.Host.Log.Contains("moved to " + aside));
        }
    }

    [Fact]
    public void Stored_numbers_too_large_for_the_asked_type_read_as_the_default()
    {
        using var t = Rubble.Testing.TestRig.WithScenes();
        File.WriteAllText(Path.Combine(t.Folder, PreferenceStore.FileName), "{\"big\": 1e300, \"count\": 3}");
        var store = new PreferenceStore(t.Folder);
        // 1e300 fits a double but neither an int nor a float, so both reads give their defaults, 7
        // and 0.5. The count of 3 shows that one unusable number does not spoil the rest of the
        // file.
        Assert.Equal((7, 0.5f, 3), (store.GetInt("big", 7), store.GetFloat("big", 0.5f), store.GetInt("count")));
    }

    [Fact]
    public void A_preferences_file_with_a_byte_order_mark_is_read()
    {
        using var t = Rubble.Testing.TestRig.WithScenes();
        File.WriteAllBytes(Path.Combine(t.Folder, PreferenceStore.FileName), [0xEF, 0xBB, 0xBF, .. "{\"music\": 0}"u8]);
        // The default is 1, so a store that rejected the file because of its first three bytes
        // would return 1 and fail here.
        Assert.Equal(0, new PreferenceStore(t.Folder).GetInt("music", 1));
    }
}
