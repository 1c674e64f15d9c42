using System.Security.Cryptography;
using Rubble.Engine.Storage;

namespace Rubble.Game.Progress.Saving;

/// <summary>
/// The optional enciphering of saved records: AES-GCM under a random key made on first use and kept in
/// <see cref="KeyFileName"/> beside the files, so a hand-edited or swapped file fails its tag and reads as unreadable.
/// Layout: magic, nonce, tag, cipher text.
/// </summary>
internal static class SaveCipher
{
    public const string KeyFileName = "save.key";
    private static ReadOnlySpan<byte> Magic => "RBS1"u8;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    public static byte[] Encrypt(byte[] plain, string folder)
    {
        var key = LoadOrCreateKey(folder);
        var output = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
        Magic.CopyTo(output);
        var nonce = output.AsSpan(Magic.Length, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, output.AsSpan(Magic.Length + NonceSize + TagSize), output.AsSpan(Magic.Length + NonceSize, TagSize));
        return output;
    }

    public static byte[] Decrypt(byte[] data, string folder)
    {
        var header = Magic.Length + NonceSize + TagSize;
        if (data.Length < header || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new CryptographicException("not an enciphered save file");
        }
        var key = LoadOrCreateKey(folder);
        var plain = new byte[data.Length - header];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(data.AsSpan(Magic.Length, NonceSize), data.AsSpan(header), data.AsSpan(Magic.Length + NonceSize, TagSize), plain);
        return plain;
    }

    private static byte[] LoadOrCreateKey(string folder)
    {
        var path = Path.Combine(folder, KeyFileName);
        if (File.Exists(path))
        {
            if (new FileInfo(path).Length == 32) return File.ReadAllBytes(path);
            // Not a key of ours: kept, not overwritten, in case it is the one the player's files need.
            SetAside.Move(path);
        }
        var key = RandomNumberGenerator.GetBytes(32);
        AtomicFile.WriteAllBytes(path, key);
        return key;
    }
}
