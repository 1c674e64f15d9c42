/*
 * Turns bytes or text into an in-memory gzip stream and back; the text methods only add a UTF-8
 * step around the byte ones, and no data is kept between calls.
 */
using System.IO.Compression;
using System.Text;

namespace Vantor.Modules.Savegame;

/// <summary>Gzip (RFC 1952) of bytes and UTF-8 text.</summary>
public static class Compressor
{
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

    public static byte[] DecompressBytes(byte[] compressed)
    {
        ArgumentNullException.ThrowIfNull(compressed);
        using var input = new MemoryStream(compressed, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        // Decompression happens here, so damaged gzip data throws InvalidDataException to the
        // caller.
        gzip.CopyTo(output);
        return output.ToArray();
    }

    public static string DecompressToString(byte[] compressed) => Utf8.GetString(DecompressBytes(compressed));
}
