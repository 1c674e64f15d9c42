namespace Rubble.Engine.Storage;

/// <summary>Reads whole files with a size cap, so a huge or hostile file cannot exhaust memory.</summary>
public static class BoundedFile
{
    public const long KiB = 1024;
    public const long MiB = 1024 * KiB;

    /// <summary>All bytes of the file, or <see cref="FileTooLargeException"/> when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > maxBytes) throw TooLarge(path, stream.Length, maxBytes);
        using var buffer = new MemoryStream((int)stream.Length);
        var chunk = new byte[Math.Min(64 * KiB, maxBytes + 1)];
        int read;
        // The file may grow while it is read; the cap holds for what is actually read.
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(path, buffer.Length + read, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The bytes after a leading UTF-8 byte-order mark, which some editors add.</summary>
    public static ReadOnlySpan<byte> WithoutUtf8Bom(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;

    private static FileTooLargeException TooLarge(string path, long size, long maxBytes) =>
        new($"{path} holds {size} bytes or more, over the limit of {maxBytes} bytes for its kind");
}
