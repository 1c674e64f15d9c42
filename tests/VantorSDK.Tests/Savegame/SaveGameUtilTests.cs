/*
 * Covers SaveGameUtil's file handling: both formats, failed and overlapping saves, deletes, and
 * raw folder copies. Tests save and load by relative path and use SdkHost to find the real file
 * under the data folder, where they inspect bytes or plant damaged and leftover files. Save writes
 * through a ".tmp" sibling, so several tests check that none remains. Ordering tests start many
 * async calls without awaiting them and rely on the calls taking effect in the order they were
 * made.
 */
using System.Text;
using System.Text.Json;
using Rubble.Engine.Logging;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Savegame;

public sealed class SaveGameUtilTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Builds a new record on each call, so a test can compare a loaded copy with a fresh one. It
    /// mixes non-ASCII text, an enum, collections and a nested record.
    /// </summary>
    private static SaveRecord Sample() => new()
    {
        level = 7, name = "Ünïcode city", lastAd = AdType.Rewarded, scores = [3, 1, 4], Coins = 250,
        stats = new() { ["time"] = 1.5, ["kills"] = 42 }, child = new SaveRecord { level = 1, name = "inner" },
    };

    [Theory]
    [InlineData(SerializationFormat.Json)]
    [InlineData(SerializationFormat.CompressedJson)]
    public void Round_trip_gives_an_equal_record(SerializationFormat format)
    {
        SaveGameUtil.SetSaveFormat(format);
        SaveGameUtil.Save(Sample(), "saves/record");
        var loaded = SaveGameUtil.Load<SaveRecord>("saves/record");

        Assert.NotNull(loaded);
        // SaveRecord has no value equality, so the two are compared as JSON text. A member the
        // options skip would be missing from both texts, which is why Coins and the child are also
        // checked directly.
        Assert.Equal(JsonSerializer.Serialize(Sample(), SaveJson.Options), JsonSerializer.Serialize(loaded, SaveJson.Options));
        Assert.Equal(250, loaded.Coins);
        Assert.Equal("inner", loaded.child!.name);
        Assert.False(File.Exists(_sdk.PathOf("saves/record.tmp")));
    }

    [Fact]
    public void Compressed_file_is_one_gzip_member_of_compact_json_without_bom()
    {
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        SaveGameUtil.Save(Sample(), "record");
        var bytes = File.ReadAllBytes(_sdk.PathOf("record"));

        // The gzip signature followed by the deflate method number.
        Assert.Equal(new byte[] { 0x1F, 0x8B, 0x08 }, bytes[..3]);
        var payload = Compressor.DecompressBytes(bytes);
        // 0xEF would be the first byte of a UTF-8 byte order mark.
        Assert.NotEqual(0xEF, payload[0]);
        var text = Encoding.UTF8.GetString(payload);
        Assert.StartsWith("{", text);
        // Compact output has no space after the colon. The checks below also pin unescaped
        // non-ASCII text and enums stored as numbers; changing either alters the file format.
        Assert.Contains("\"level\":7,", text);
        Assert.Contains("Ünïcode", text);
        Assert.DoesNotContain("\n", text);
        Assert.Contains("\"lastAd\":5", text);
    }

    [Fact]
    public void Plain_file_is_compact_json_and_does_not_load_as_compressed()
    {
        // No format is set here, so this also shows that plain JSON is the default.
        SaveGameUtil.Save(Sample(), "record");
        var bytes = File.ReadAllBytes(_sdk.PathOf("record"));
        Assert.Equal((byte)'{', bytes[0]);
        Assert.DoesNotContain((byte)'\n', bytes);

        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        // A format mismatch gives null and a log entry, not an exception.
        Assert.Null(SaveGameUtil.Load<SaveRecord>("record"));
        Assert.True(Log.Contains("Load failed: "));
    }

    [Theory]
    [InlineData(SerializationFormat.Json)]
    [InlineData(SerializationFormat.CompressedJson)]
    public void Zero_length_file_loads_as_default_without_a_warning(SerializationFormat format)
    {
        SaveGameUtil.SetSaveFormat(format);
        // An empty file counts as having no data, unlike a malformed one, so it gives null without
        // a warning.
        File.WriteAllBytes(_sdk.PathOf("empty"), []);
        Assert.Null(SaveGameUtil.Load<SaveRecord>("empty"));
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Missing_file_logs_its_full_path_and_creates_nothing()
    {
        Assert.Null(SaveGameUtil.Load<SaveRecord>("saves/none"));
        Assert.Null(_sdk.Await(SaveGameUtil.LoadAsync<SaveRecord>("saves/none")));
        // One line from the synchronous load and one from the asynchronous load make two.
        Assert.Equal(2, SdkHost.CountLines("File not found: " + _sdk.PathOf("saves/none")));
        Assert.False(Directory.Exists(_sdk.PathOf("saves")));
    }

    [Fact]
    public void Type_argument_must_be_assignable_to_the_static_type()
    {
        // A type mismatch throws to the caller, whereas a failure while serializing is only
        // logged.
        var error = Assert.Throws<ArgumentException>(() => SaveGameUtil.Save<SaveRecord>(Sample(), "x", typeof(string)));
        Assert.StartsWith($"Type {typeof(string)} is not assignable to {typeof(SaveRecord)}", error.Message);
        Assert.Throws<ArgumentException>(() => SaveGameUtil.Load<SaveRecord>("x", typeof(StressRecord)));

        // With object as the static type, the type argument decides what is written and what is
        // created on load.
        SaveGameUtil.Save<object>(Sample(), "general", typeof(SaveRecord));
        Assert.IsType<SaveRecord>(SaveGameUtil.Load<object>("general", typeof(SaveRecord)));
    }

    [Fact]
    public async Task Concurrent_saves_of_one_path_never_interleave()
    {
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        var writers = Enumerable.Range(0, 2).Select(writer => Task.Run(() =>
        {
            for (var round = 0; round < 40; round++)
                SaveGameUtil.Save(SaveStressChild.Record(writer, round), "shared");
        })).ToArray();
        var reads = 0;
        while (!Task.WhenAll(writers).IsCompleted)
        {
            var read = SaveGameUtil.Load<StressRecord>("shared");
            // Nothing can be read until the first save has landed.
            if (read is null)
                continue;
            Assert.Equal(SaveStressChild.Checksum(read), read.checksum);
            reads++;
        }
        await Task.WhenAll(writers);
        var final = SaveGameUtil.Load<StressRecord>("shared")!;
        Assert.Equal(SaveStressChild.Checksum(final), final.checksum);
        // Each writer saves rounds 0 to 39 in order, so whichever save lands last is some writer's
        // round 39.
        Assert.Equal(39, final.round);
        // Guards against a run in which the writers finished before any read was checked.
        Assert.True(reads > 0);
    }

    [Fact]
    public async Task Async_saves_land_in_call_order_whatever_order_the_workers_run_in()
    {
        // ToArray runs the calls one after another on this thread, so level 49 is requested last
        // and must be what the file holds, however the workers are scheduled.
        var saves = Enumerable.Range(0, 50).Select(i => SaveGameUtil.SaveAsync("ordered", new SaveRecord { level = i })).ToArray();
        await Task.WhenAll(saves);
        Assert.Equal(49, SaveGameUtil.Load<SaveRecord>("ordered")!.level);
    }

    [Fact]
    public async Task A_delete_asked_after_saves_wins_over_saves_still_queued()
    {
        var saves = Enumerable.Range(0, 20).Select(i => SaveGameUtil.SaveAsync("gone", new SaveRecord { level = i })).ToArray();
        // Requested while earlier saves may still be queued. If one of them ran after the delete,
        // the file would come back.
        var delete = SaveGameUtil.DeleteAsync("gone");
        await Task.WhenAll(saves);
        await delete;
        Assert.False(File.Exists(_sdk.PathOf("gone")));
    }

    [Fact]
    public void Save_replaces_the_file_and_ignores_a_stale_temporary_file()
    {
        SaveGameUtil.Save(new SaveRecord { level = 1 }, "saves/a");
        // Imitates a save cut off before its replace step. Loading reads only the real file, and
        // the next save overwrites the leftover and removes it.
        File.WriteAllText(_sdk.PathOf("saves/a.tmp"), "{ truncated");
        Assert.Equal(1, SaveGameUtil.Load<SaveRecord>("saves/a")!.level);

        SaveGameUtil.Save(new SaveRecord { level = 2 }, "saves/a");
        Assert.Equal(2, SaveGameUtil.Load<SaveRecord>("saves/a")!.level);
        Assert.False(File.Exists(_sdk.PathOf("saves/a.tmp")));
    }

    [Fact]
    public void Failed_save_keeps_the_previous_file()
    {
        SaveGameUtil.Save(new SaveRecord { level = 1 }, "saves/a");
        var cyclic = new SaveRecord();
        // A record that is its own child cannot be serialized. Save logs the failure without
        // throwing, and level 1 survives because the target is not touched until the new content
        // is complete.
        cyclic.child = cyclic;
        SaveGameUtil.Save(cyclic, "saves/a");

        Assert.True(Log.Contains("Save saves/a failed: "));
        Assert.Equal(1, SaveGameUtil.Load<SaveRecord>("saves/a")!.level);
        Assert.False(File.Exists(_sdk.PathOf("saves/a.tmp")));
    }

    [Fact]
    public void Delete_removes_files_and_whole_folders_and_answers_false_for_nothing()
    {
        SaveGameUtil.Save(new SaveRecord(), "saves/a");
        SaveGameUtil.Save(new SaveRecord(), "saves/deep/b");

        Assert.True(_sdk.Await(SaveGameUtil.DeleteAsync("saves/a")));
        Assert.False(File.Exists(_sdk.PathOf("saves/a")));
        // The trailing slash names a folder, which is removed with its nested files. Asking again
        // finds nothing and answers false.
        Assert.True(_sdk.Await(SaveGameUtil.DeleteAsync("saves/")));
        Assert.False(Directory.Exists(_sdk.PathOf("saves")));
        Assert.False(_sdk.Await(SaveGameUtil.DeleteAsync("saves/")));
        Assert.True(Log.Contains("Deleted save file: saves/a"));
        Assert.True(Log.Contains("Deleted save folder: saves/"));
    }

    [Fact]
    public void Folder_listing_gives_bare_names_and_raw_bytes_and_skips_temporary_files()
    {
        Assert.Empty(_sdk.Await(SaveGameUtil.LoadAllFileAtFolder("saves/")));

        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        SaveGameUtil.Save(new SaveRecord { level = 3 }, "saves/one");
        SaveGameUtil.Save(new SaveRecord { level = 4 }, "saves/two");
        // Neither this temporary file nor the subfolder below may appear in the listing, which
        // must hold just "one" and "two".
        File.WriteAllText(_sdk.PathOf("saves/two.tmp"), "partial");
        Directory.CreateDirectory(_sdk.PathOf("saves/sub"));

        var files = _sdk.Await(SaveGameUtil.LoadAllFileAtFolder("saves/"));
        Assert.Equal(["one", "two"], files.Keys.Order());
        // The bytes are handed over still compressed, so restoring them writes an identical file
        // that loads under the same format.
        Assert.Equal(File.ReadAllBytes(_sdk.PathOf("saves/one")), files["one"]);

        _sdk.Await(SaveGameUtil.SaveAllFileToFolder(files, "restored/"));
        Assert.Equal(4, SaveGameUtil.Load<SaveRecord>("restored/two")!.level);
    }

    /// <summary>
    /// The names climb out with "..", use an absolute path, name the parent folder itself, or are
    /// empty. Each must fail with an ArgumentException from the awaited task.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public async Task Folder_write_refuses_names_that_leave_the_folder(string name)
    {
        await Assert.ThrowsAsync<ArgumentException>(() => SaveGameUtil.SaveAllFileToFolder(new() { [name] = [1, 2, 3] }, "saves/"));
        Assert.False(File.Exists(_sdk.PathOf("escape")));
    }
}
