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

    /// <summary>"secret text" under "right", made once: with a fixed salt and IV every run decodes the same bytes.</summary>
    private const string Encoded =
        "oxpiwurVnDrwWRwZwAO8qXi2C4U29fjCalUJYByy2J3Dl/r/Wi499Wk8IghqlOveA4EaGNEGVva9cu7xokOyBQOZvYh6Fx7DylooUfKxflGFH6U8skCfKesmrguFTvbk";

    [Fact]
    public void A_fixed_text_decodes_with_its_password()
    {
        Assert.Equal("secret text", SimpleEncoder.Decode(Encoded, "right"));
    }

    /// <summary>
    /// CBC with PKCS7 cannot tell a wrong key from a right one: about one wrong key in 256 leaves valid padding.
    /// What holds every time is that the secret does not come back; the fixed text makes the outcome the same each run.
    /// </summary>
    [Theory]
    [InlineData("wrong", false)]
    [InlineData("Right", false)]
    [InlineData("right", true)]
    public void Wrong_password_or_damaged_text_never_gives_the_secret_back(string password, bool damage)
    {
        var bytes = Convert.FromBase64String(Encoded);
        if (damage) bytes[^1] ^= 0x55;

        string? decoded = null;
        var error = Record.Exception(() => decoded = SimpleEncoder.Decode(Convert.ToBase64String(bytes), password));

        Assert.True(error is CryptoException || (error is null && decoded != "secret text"),
            $"decoding gave {error?.GetType().Name ?? "the text '" + decoded + "'"}");
    }

    [Fact]
    public void Text_too_short_for_salt_and_iv_throws()
    {
        Assert.Throws<CryptographicException>(() => SimpleEncoder.Decode(Convert.ToBase64String(new byte[10]), "right"));
    }
}
