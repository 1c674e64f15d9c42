using System.Globalization;

namespace Vantor.Modules.Firebase.Scripts.Client;

/// <summary>A server value in text form with the service's conversions; a conversion that fails throws <see cref="FormatException"/>.</summary>
public sealed class ConfigValue(string? text)
{
    /// <summary>The value as the server sent it; null when the server has no value for the key.</summary>
    public string? Text { get; } = text;

    public string StringValue => Text ?? "";

    public long LongValue =>
        long.TryParse(Required(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{Shorten(Text)}' is not a 64-bit integer");

    public double DoubleValue =>
        double.TryParse(Required(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw new FormatException($"'{Shorten(Text)}' is not a real number");

    public bool BooleanValue => Required().Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{Shorten(Text)}' is not a boolean"),
    };

    /// <summary>Text cut for a log line: the document is outside input and may be any length.</summary>
    public static string Shorten(string? text, int max = 120) =>
        text is null ? "" : text.Length <= max ? text : text[..max] + "... (" + text.Length + " characters)";

    private string Required() => Text ?? throw new FormatException("the server has no value for this key");
}
