namespace Vantor;

/// <summary>
/// App keys and tokens the SDK knows of: every SDK log line shows them as their first four characters and "***".
/// Short values are not taken (they would mask ordinary words).
/// </summary>
public static class LogSecrets
{
    private const int MinimumLength = 8;
    private const int ShownCharacters = 4;

    private static readonly object Gate = new();
    private static string[] _secrets = [];

    public static void Add(string? secret)
    {
        if (secret is null || secret.Length < MinimumLength)
            return;
        lock (Gate)
        {
            if (!_secrets.Contains(secret, StringComparer.Ordinal))
                _secrets = [.. _secrets, secret];
        }
    }

    public static string Mask(string text)
    {
        var secrets = Volatile.Read(ref _secrets);
        foreach (var secret in secrets)
        {
            if (text.Contains(secret, StringComparison.Ordinal))
                text = text.Replace(secret, MaskOf(secret), StringComparison.Ordinal);
        }
        return text;
    }

    public static string MaskOf(string secret) => secret[..Math.Min(ShownCharacters, secret.Length)] + "***";

    /// <summary>Forgets every secret (tests).</summary>
    public static void Clear()
    {
        lock (Gate)
            _secrets = [];
    }
}
