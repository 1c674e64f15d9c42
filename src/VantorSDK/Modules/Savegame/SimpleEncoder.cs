/*
 * Encrypts text under a password into one self-contained Base64 string and reverses it. Encode
 * puts the salt and IV in front of the ciphertext, so Decode needs only the string and the
 * password; both share Run, which derives the key again on each call.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Vantor.Modules.Savegame;

/// <summary>
/// Password-based text encoder: PBKDF2 (HMAC-SHA1) key, Rijndael with a 256-bit block in CBC mode with PKCS7
/// padding, Base64 of salt ‖ IV ‖ ciphertext. A wrong password or damaged input throws the cipher's padding error.
/// </summary>
public static class SimpleEncoder
{
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;
    /// <summary>
    /// These 32 bytes are the length of key, salt and IV alike; the IV must match the cipher's
    /// 256-bit block.
    /// </summary>
    private const int KeyBytes = Keysize / 8;

    public static string Encode(string input, string password)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(password);
        var salt = RandomNumberGenerator.GetBytes(KeyBytes);
        var iv = RandomNumberGenerator.GetBytes(KeyBytes);
        var cipherText = Run(forEncryption: true, Encoding.UTF8.GetBytes(input), password, salt, iv);
        var result = new byte[salt.Length + iv.Length + cipherText.Length];
        salt.CopyTo(result, 0);
        iv.CopyTo(result, salt.Length);
        cipherText.CopyTo(result, salt.Length + iv.Length);
        // Five input bytes pad to one 32-byte block, giving 32 + 32 + 32 = 96 bytes, or 128 Base64
        // characters.
        return Convert.ToBase64String(result);
    }

    public static string Decode(string input, string password)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(password);
        var all = Convert.FromBase64String(input);
        // Guards the slices below, which need 64 bytes for salt and IV.
        if (all.Length < 2 * KeyBytes)
            throw new CryptographicException("Encoded text is too short");
        var salt = all[..KeyBytes];
        var iv = all[KeyBytes..(2 * KeyBytes)];
        var plain = Run(forEncryption: false, all[(2 * KeyBytes)..], password, salt, iv);
        return Encoding.UTF8.GetString(plain);
    }

    private static byte[] Run(bool forEncryption, byte[] data, string password, byte[] salt, byte[] iv)
    {
        // Decoding must repeat the same salt, iteration count and hash, so changing any of these
        // constants makes existing strings undecodable.
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, DerivationIterations,
            HashAlgorithmName.SHA1, KeyBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(data);
    }
}
