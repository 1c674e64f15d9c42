/*
 * Joins a set of named save files and a played time into one byte array, and cuts such an array
 * apart again. Reading starts at the end: the fixed-size trailer gives the index length, which
 * locates the index, whose lengths then split the content from byte 0. Pack and Unpack do the work
 * synchronously, and the two Task methods run them on the thread pool. No state is kept between
 * calls.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Vantor.Modules.Savegame;

/// <summary>
/// The cloud package: every local save file's bytes in index order, then the gzip JSON index of names and lengths,
/// its length (4 bytes) and the played time in milliseconds (8 bytes), all big-endian. A package comes from
/// another device, so unpacking checks everything before anything is handed on.
/// </summary>
public static class DataPacker
{
    public const int TrailerBytes = 12;

    /// <summary>The most the index may unpack to: a few hundred names need a few kilobytes.</summary>
    public const int MaxIndexBytes = 1024 * 1024;

    /// <summary>
    /// The dictionary is read on a pool thread without being copied first, so the caller must leave
    /// it and its arrays unchanged until the task ends.
    /// </summary>
    public static Task<byte[]> PackUploadedData(Dictionary<string, byte[]> allData, double totalPlayTime) =>
        Task.Run(() => Pack(allData, totalPlayTime));

    public static Task<(Dictionary<string, byte[]> Files, double PlayedTime)> UnpackUploadedData(byte[] data) =>
        Task.Run(() => Unpack(data));

    public static byte[] Pack(Dictionary<string, byte[]> allData, double totalPlayTime)
    {
        ArgumentNullException.ThrowIfNull(allData);
        // Dictionary order is not guaranteed. The index and the copy loop both walk this one
        // sorted list, which keeps each length matched to its bytes.
        var files = allData.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        var index = Compressor.Compress(JsonSerializer.Serialize(
            files.Select(entry => new IndexEntry { Key = entry.Key, Value = entry.Value.Length }).ToList()));
        var total = files.Sum(entry => (long)entry.Value.Length);
        // Files of 5 and 3 bytes with a 40-byte index give 60 bytes: content at 0, index at 8,
        // index length at 48, played time at 52.
        var package = new byte[checked(total + index.Length + TrailerBytes)];
        var offset = 0;
        foreach (var (_, bytes) in files)
        {
            bytes.CopyTo(package, offset);
            offset += bytes.Length;
        }
        index.CopyTo(package, offset);
        offset += index.Length;
        BinaryPrimitives.WriteInt32BigEndian(package.AsSpan(offset), index.Length);
        BinaryPrimitives.WriteDoubleBigEndian(package.AsSpan(offset + 4), totalPlayTime);
        return package;
    }

    /// <summary>The files and played time; <see cref="InvalidDataException"/> when anything does not add up.</summary>
    public static (Dictionary<string, byte[]> Files, double PlayedTime) Unpack(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < TrailerBytes)
            throw new InvalidDataException($"package of {data.Length} bytes is shorter than its trailer");
        var playedTime = BinaryPrimitives.ReadDoubleBigEndian(data.AsSpan(data.Length - 8));
        // NaN makes every comparison false, so CloudSaveManager's test for a newer local save
        // would fail and the cloud copy would win; infinity would win as well.
        if (!double.IsFinite(playedTime) || playedTime < 0)
            throw new InvalidDataException("package played time is not a finite, non-negative number");
        var indexLength = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(data.Length - TrailerBytes, 4));
        // Computed as long because subtracting a hugely negative index length would overflow an
        // int. Once the next check passes, the value lies between 0 and the package size, so the
        // int casts below lose nothing.
        var contentLength = data.Length - TrailerBytes - (long)indexLength;
        if (indexLength <= 0 || contentLength < 0)
            throw new InvalidDataException($"package index of {indexLength} bytes does not fit the package");

        var entries = ReadIndex(data.AsSpan((int)contentLength, indexLength).ToArray());
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long offset = 0;
        foreach (var entry in entries)
        {
            // Compared with what is left, so a slice cannot run into the index: with 8 content
            // bytes and 5 taken, 3 passes and 4 is refused. Zero is valid and gives an empty file.
            if (entry.Value < 0 || entry.Value > contentLength - offset)
                throw new InvalidDataException($"package entry {entry.Key} claims more bytes than the package holds");
            files[entry.Key] = data.AsSpan((int)offset, entry.Value).ToArray();
            offset += entry.Value;
        }
        if (offset != contentLength)
            throw new InvalidDataException($"package holds {contentLength - offset} bytes that no entry names");
        return (files, playedTime);
    }

    private static List<IndexEntry> ReadIndex(byte[] compressed)
    {
        List<IndexEntry>? entries;
        try
        {
            // Damaged or over-cap gzip already throws InvalidDataException here; only JSON errors
            // need translating for callers to see the same type.
            entries = JsonSerializer.Deserialize<List<IndexEntry>>(Compressor.DecompressBytes(compressed, MaxIndexBytes));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("package index is not a list of names and lengths: " + e.Message, e);
        }
        if (entries is null)
            throw new InvalidDataException("package index is empty");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            // JSON can hold null elements or null names whatever the declared types say, hence the
            // null test first.
            if (entry is null || !IsBareFileName(entry.Key))
                throw new InvalidDataException($"package entry name '{entry?.Key}' is not a plain file name");
            // Without this, a repeated name would silently replace the earlier file in Unpack's
            // dictionary.
            if (!names.Add(entry.Key))
                throw new InvalidDataException($"package names {entry.Key} twice");
        }
        return entries;
    }

    /// <summary>A name that stays inside the save folder: no separators, no dots-only names, no control characters.</summary>
    public static bool IsBareFileName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Length <= 255 && name.Trim('.').Length > 0
        && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// The property names are also the JSON names in stored packages, so renaming one breaks
    /// reading them. A missing Key stays empty and is refused.
    /// </summary>
    private sealed class IndexEntry
    {
        public string Key { get; set; } = "";
        public int Value { get; set; }
    }
}
