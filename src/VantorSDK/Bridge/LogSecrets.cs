using Rubble.Engine.Hosting;
using Vantor.Modules.Common;

namespace Vantor;

/// <summary>
/// App keys and tokens the SDK knows of: every SDK log line shows them as their first four characters and "***".
/// Short values are not taken (they would mask ordinary words). Each host keeps its own list; a line logged where
/// no host runs (a native callback) is masked with every secret any host gave, so no key leaks from there.
/// </summary>
public static class LogSecrets
{
    private const int MinimumLength = 8;
    private const int ShownCharacters = 4;

    private static readonly object Gate = new();
    private static readonly HostStatic<string[]> s_secrets = new(static () => []);
    private static string[] s_everyHostsSecrets = [];

    public static void Add(string? secret)
    {
        if (secret is null || secret.Length < MinimumLength)
            return;
        lock (Gate)
        {
            AddTo(ref s_secrets.Ref, secret);
            AddTo(ref s_everyHostsSecrets, secret);
        }
    }

    public static string Mask(string text)
    {
        var secrets = GameHost.HasCurrent ? Volatile.Read(ref s_secrets.Ref) : Volatile.Read(ref s_everyHostsSecrets);
        foreach (var secret in secrets)
        {
            if (text.Contains(secret, StringComparison.Ordinal))
                text = text.Replace(secret, MaskOf(secret), StringComparison.Ordinal);
        }
        return text;
    }

    public static string MaskOf(string secret) => secret[..Math.Min(ShownCharacters, secret.Length)] + "***";

    private static void AddTo(ref string[] secrets, string secret)
    {
        if (!secrets.Contains(secret, StringComparer.Ordinal))
            Volatile.Write(ref secrets, [.. secrets, secret]);
    }
}
