/*
 * Checks that SimpleEncoder restores text under the same password, gives different Base64 on each
 * call, and throws on a wrong password or damaged data.
 */
using System.Security.Cryptography;
using Org.BouncyCastle.Crypto;
using Vantor.Modules.Savegame;

namespace Vantor.Tests.Savegame;

public sealed class SimpleEncoderTests
{
    [Theory]
    [InlineData("", "p")]
    [InlineData("hello", "password")]
    [InlineData("a longer text with ünïcödé, more than one 32-byte block of the cipher", "")]
    public void Decode_of_Encode_gives_the_input_back(string input, string password)
    {
        Assert.Equal(input, SimpleEncoder.Decode(SimpleEncoder.Encode(input, password), password));
    }

    [Fact]
    public void Same_input_encodes_to_different_texts_laid_out_as_salt_iv_and_whole_blocks()
    {
        var first = SimpleEncoder.Encode("same", "pw");
        var second = SimpleEncoder.Encode("same", "pw");

        Assert.NotEqual(first, second);
        var bytes = Convert.FromBase64String(first);
        // 32 bytes of salt, 32 of IV and one cipher block: the four bytes of "same" are padded to
        // 32.
        Assert.Equal(32 + 32 + 32, bytes.Length);
    }

    [Fact]
    public void Wrong_password_or_damaged_text_throws()
    {
        var encoded = SimpleEncoder.Encode("secret text", "right");
        var damaged = Convert.FromBase64String(encoded);
        // Changes the last cipher byte, which spoils the final block and its padding.
        damaged[^1] ^= 0x55;

        Assert.ThrowsAny<CryptoException>(() => SimpleEncoder.Decode(encoded, "wrong"));
        Assert.ThrowsAny<CryptoException>(() => SimpleEncoder.Decode(Convert.ToBase64String(damaged), "right"));
        // Ten bytes cannot hold the 64 of salt and IV, and this case throws .NET's own exception
        // type.
        Assert.Throws<CryptographicException>(() => SimpleEncoder.Decode(Convert.ToBase64String(new byte[10]), "right"));
    }
}
