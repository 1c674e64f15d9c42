using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vantor.Modules.Savegame;

/// <summary>
/// Gzip (RFC 1952) of bytes and UTF-8 text. Decompressing checks the member's trailer (CRC-32 and length), which
/// the runtime's reader does not insist on, and stops at a size cap so a small hostile file cannot fill memory.
/// </summary>
public static class Compressor
{
    /// <summary>The most bytes a save file may unpack to.</summary>
    public const int MaxDecompressedBytes = 16 * 1024 * 1024;

    private const int TrailerBytes = 8;
    private const int SmallestMember = 10 + 2 + TrailerBytes;
    /// <summary>
    /// Malformed text does not throw: an unpaired surrogate or a bad byte sequence becomes a
    /// replacement character, so only well-formed text survives a round trip unchanged.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public static byte[] Compress(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var buffer = new MemoryStream();
        // The gzip trailer is written when the compressor closes, so close it before reading the buffer.
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(bytes, 0, bytes.Length);
        return buffer.ToArray();
    }

    public static byte[] Compress(string dataStr)
    {
        ArgumentNullException.ThrowIfNull(dataStr);
        return Compress(Utf8.GetBytes(dataStr));
    }

    /// <summary>The unpacked bytes; <see cref="InvalidDataException"/> for a damaged, cut-off or over-cap member.</summary>
    public static byte[] DecompressBytes(byte[] compressed) => DecompressBytes(compressed, MaxDecompressedBytes);

    public static byte[] DecompressBytes(byte[] compressed, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(compressed);
        if (compressed.Length < SmallestMember)
            throw new InvalidDataException($"gzip data of {compressed.Length} bytes is too short to be a member");
        using var input = new MemoryStream(compressed, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = gzip.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + read > maxBytes)
                throw new InvalidDataException($"gzip data unpacks to more than {maxBytes} bytes");
            output.Write(chunk, 0, read);
        }
        var bytes = output.ToArray();
        var trailer = compressed.AsSpan(compressed.Length - TrailerBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(trailer) != Crc32.Of(bytes)
            || BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]) != (uint)bytes.Length)
            throw new InvalidDataException("gzip trailer is missing or does not match the data (CRC-32 and length)");
        return bytes;
    }

    public static string DecompressToString(byte[] compressed) => Utf8.GetString(DecompressBytes(compressed));
}
