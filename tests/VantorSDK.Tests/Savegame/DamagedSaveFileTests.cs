/*
 * Tests that damaged save files are refused without an exception and moved aside under a marked
 * name, with their bytes unchanged where that is checked. Each test writes a file straight into
 * the host's data directory, bypassing the save code, and then loads it through SaveGameUtil or
 * PlayerDataCache. Intact files and files with a byte order mark are loaded as well, to show that
 * the checks do not refuse good data.
 */
using System.IO.Compression;
using System.Text;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Savegame;

/// <summary>Save files cut off, padded, huge or edited by hand: each is refused, logged and kept aside, never trusted.</summary>
public sealed class DamagedSaveFileTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private static byte[] Gzip(byte[] payload)
    {
        using var buffer = new MemoryStream();
        // The inner using has to end before ToArray, because GZipStream writes its last block and
        // trailer only when disposed.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(payload);
        return buffer.ToArray();
    }

    private static readonly byte[] Record = Encoding.UTF8.GetBytes("{\"level\":7,\"name\":\"x\"}");

    /// <summary>
    /// A gzip member ends in eight bytes: four of CRC, then four of length. Cutting eight removes
    /// both and cutting four only the length; ^6 lies in the CRC and ^1 in the length. Ten bytes
    /// are just the fixed header, and the last row unpacks to one byte over the cap.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenMembers => new()
    {
        { "trailer cut off", Gzip(Record)[..^8] },
        { "length cut off", Gzip(Record)[..^4] },
        { "crc changed", Flip(Gzip(Record), ^6) },
        { "length changed", Flip(Gzip(Record), ^1) },
        { "header only", Gzip(Record)[..10] },
        { "unpacks past the cap", Gzip(new byte[Compressor.MaxDecompressedBytes + 1]) },
    };

    /// <summary>
    /// Changes one bit in the array it is given, so callers pass a fresh Gzip result and never
    /// Record itself.
    /// </summary>
    private static byte[] Flip(byte[] bytes, Index at)
    {
        bytes[at] ^= 0x01;
        return bytes;
    }

    [Theory]
    [MemberData(nameof(BrokenMembers))]
    public void A_gzip_member_that_fails_its_checks_is_a_load_failure_and_is_kept_aside(string damage, byte[] bytes)
    {
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        File.WriteAllBytes(_sdk.PathOf("record"), bytes);

        Assert.Null(SaveGameUtil.Load<SaveRecord>("record"));
        Assert.True(Log.Contains("Load failed: "), damage);
        var aside = Assert.Single(Directory.GetFiles(_sdk.DataDir, "record" + SetAside.Marker + "*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.True(Log.Contains("moved to " + aside), "the log says where the file went");
        Assert.False(File.Exists(_sdk.PathOf("record")));
    }

    /// <summary>
    /// Shows that the output of Gzip is accepted as it is, so the refusals above come from the
    /// damage and not from the helper.
    /// </summary>
    [Fact]
    public void A_whole_member_still_loads()
    {
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        File.WriteAllBytes(_sdk.PathOf("record"), Gzip(Record));
        Assert.Equal(7, SaveGameUtil.Load<SaveRecord>("record")!.level);
    }

    [Theory]
    [InlineData(SerializationFormat.Json)]
    [InlineData(SerializationFormat.CompressedJson)]
    public void A_byte_order_mark_before_the_json_is_accepted(SerializationFormat format)
    {
        SaveGameUtil.SetSaveFormat(format);
        byte[] withMark = [0xEF, 0xBB, 0xBF, .. Record];
        // In the compressed case the mark is packed together with the JSON, so it only appears
        // after unpacking.
        File.WriteAllBytes(_sdk.PathOf("record"), format == SerializationFormat.Json ? withMark : Gzip(withMark));
        Assert.Equal(7, SaveGameUtil.Load<SaveRecord>("record")!.level);
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_not_read()
    {
        // SetLength gives the file its size, one byte over the cap, without writing that much
        // data.
        using (var file = File.Create(_sdk.PathOf("record"))) file.SetLength(SaveGameUtil.MaxSaveFileBytes + 1);
        Assert.Null(SaveGameUtil.Load<SaveRecord>("record"));
        Assert.True(Log.Contains("over the limit"));
        Assert.Single(Directory.GetFiles(_sdk.DataDir, "record" + SetAside.Marker + "*"));
    }

    [Fact]
    public void A_cache_with_a_number_beyond_a_double_starts_empty_and_is_kept_aside()
    {
        // 1e400 is beyond the largest double, about 1.8e308. The valid count of 3 is lost with it
        // and reads as the default 0: the cache is dropped whole, not value by value.
        File.WriteAllText(_sdk.PathOf(PlayerDataCache._CACHE_FILE), "{\"totalPlayedTime\":1e400,\"interShowCount\":3}");
        PlayerDataCache.LoadPlayerRef();

        Assert.Equal(0.0, PlayerDataCache.GetData("totalPlayedTime", 0.0));
        Assert.Equal(0, PlayerDataCache.GetData("interShowCount", 0));
        Assert.Single(Directory.GetFiles(_sdk.DataDir, "cache" + SetAside.Marker + "*"));
    }

    [Fact]
    public void Files_kept_aside_are_not_uploaded_as_saves()
    {
        Directory.CreateDirectory(_sdk.PathOf("saves"));
        File.WriteAllBytes(_sdk.PathOf("saves/good"), Record);
        // Has the marked name of a file kept aside and lies in the same folder as the good save,
        // so only its name can exclude it.
        File.WriteAllBytes(_sdk.PathOf("saves/bad" + SetAside.Marker + "20261223-101010"), [1, 2]);

        var files = _sdk.Await(SaveGameUtil.LoadAllFileAtFolder("saves/"));
        Assert.Equal(["good"], files.Keys);
    }
}
