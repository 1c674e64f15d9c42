/*
 * Pins down the package layout that DataPacker writes and reads: file contents in name order, a
 * compressed JSON index, then a 12-byte trailer with the index length and the played time, both
 * big-endian. One test packs and unpacks; the other feeds in packages that are each wrong in one
 * way and expects InvalidDataException. The helpers make the damage, either by patching the
 * trailer of a copy or by building a package around a given index.
 */
using System.Buffers.Binary;
using System.Text;
using Vantor.Modules.Savegame;

namespace Vantor.Tests.Cloud;

public sealed class DataPackerTests
{
    [Fact]
    public void Files_come_back_in_name_order_with_an_empty_one_and_the_played_time()
    {
        var package = DataPacker.Pack(new() { ["b"] = [], ["a"] = [1, 2, 3] }, 5000.25);
        // Content of 3 and 0 bytes, the index length read from the trailer, and the 12 trailer
        // bytes must add up to the whole package.
        Assert.Equal(3 + 0 + BinaryPrimitives.ReadInt32BigEndian(package.AsSpan(package.Length - 12)) + 12, package.Length);
        // "b" was added first, yet the bytes of "a" lead.
        Assert.Equal([1, 2, 3], package[..3]);

        var (files, playedTime) = DataPacker.Unpack(package);
        Assert.Equal(["a", "b"], files.Keys.Order());
        Assert.Equal([1, 2, 3], files["a"]);
        Assert.Empty(files["b"]);
        Assert.Equal(5000.25, playedTime);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = DataPacker.Pack(new() { ["a"] = [1, 2, 3] }, 10);
        // In "cut off" the trailer stays intact, but the index promises 3 content bytes where 2
        // are left. The blank-filled index is over 1,048,576 bytes only once unpacked, so the
        // limit has to apply to the decompressed size.
        var data = new TheoryData<string, byte[]>
        {
            { "11 bytes", new byte[11] },
            { "cut off", good[1..] },
            { "index longer than the package", WithIndexLength(good, good.Length) },
            { "negative index length", WithIndexLength(good, -5) },
            { "played time not finite", WithPlayedTime(good, double.NaN) },
            { "negative played time", WithPlayedTime(good, -1) },
            { "duplicate names", Handmade("""[{"Key":"a","Value":1},{"Key":"a","Value":1}]""", [1, 2]) },
            { "a path for a name", Handmade("""[{"Key":"../a","Value":1}]""", [1]) },
            { "a folder in the name", Handmade("""[{"Key":"x/a","Value":1}]""", [1]) },
            { "an empty name", Handmade("""[{"Key":"","Value":1}]""", [1]) },
            { "a length beyond the content", Handmade("""[{"Key":"a","Value":5}]""", [1]) },
            { "a negative length", Handmade("""[{"Key":"a","Value":-1}]""", [1]) },
            { "bytes no entry names", Handmade("""[{"Key":"a","Value":1}]""", [1, 2, 3]) },
            { "an index that is not JSON", Handmade("not json", []) },
            { "an index over 1 MiB unpacked", Handmade("[" + new string(' ', 1_100_000) + "]", []) },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_package_is_refused_as_a_whole(string why, byte[] package)
    {
        // Catching any exception lets the message name the case and the wrong type, or "accepted"
        // when nothing was thrown.
        var error = Record.Exception(() => DataPacker.Unpack(package));
        Assert.True(error is InvalidDataException, $"{why}: {error?.GetType().Name ?? "accepted"}");
    }

    private static byte[] WithIndexLength(byte[] package, int length)
    {
        // Patching a clone keeps the shared good package valid for the rows that follow.
        var copy = (byte[])package.Clone();
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(copy.Length - 12), length);
        return copy;
    }

    private static byte[] WithPlayedTime(byte[] package, double time)
    {
        var copy = (byte[])package.Clone();
        BinaryPrimitives.WriteDoubleBigEndian(copy.AsSpan(copy.Length - 8), time);
        return copy;
    }

    /// <summary>
    /// Bypasses Pack so that the index can disagree with the content. The trailer is kept correct,
    /// with a played time of 1, which leaves the index or content as the only fault.
    /// </summary>
    private static byte[] Handmade(string index, byte[] content)
    {
        var compressed = Compressor.Compress(Encoding.UTF8.GetBytes(index));
        var package = new byte[content.Length + compressed.Length + 12];
        content.CopyTo(package, 0);
        compressed.CopyTo(package, content.Length);
        BinaryPrimitives.WriteInt32BigEndian(package.AsSpan(package.Length - 12), compressed.Length);
        BinaryPrimitives.WriteDoubleBigEndian(package.AsSpan(package.Length - 8), 1);
        return package;
    }
}
