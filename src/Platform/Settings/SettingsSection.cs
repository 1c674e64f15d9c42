/*
 * Wraps one JSON object, or nothing at all, and turns its keys into typed values. Every typed read
 * goes through Get, which records the key and treats an absent key and a JSON null alike; a value
 * that fails its check goes to Bad, which logs, and the caller's fallback is returned. The
 * recorded keys are shared state that ReportUnknownKeys compares with the object, so it has to run
 * after the last read, as in StoreOptions.From. A child section keeps its own record and needs its
 * own report call.
 */
using System.Globalization;
using System.Text.Json;
using Rubble.Engine.Logging;

namespace Rubble.Platform.Settings;

/// <summary>
/// One object of the platform settings file with typed, checked reads: a value of the wrong kind or out of its
/// range is logged and the default used. <see cref="ReportUnknownKeys"/> names the keys no read asked for.
/// </summary>
public sealed class SettingsSection
{
    /// <summary>
    /// Must stay usable after the JSON document is disposed, which is why PlatformSettings.Parse
    /// hands over clones.
    /// </summary>
    private readonly JsonElement? _element;
    /// <summary>
    /// Ordinal like the JSON lookup itself: with "type" read, a key spelled "Type" is not found and
    /// is later reported as unknown.
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    public SettingsSection(string path, JsonElement? element)
    {
        Path = path;
        // Any other kind becomes null here, because TryGetProperty throws on an element that is
        // not an object.
        _element = element is { ValueKind: JsonValueKind.Object } ? element : null;
    }

    public string Path { get; }

    public bool IsEmpty => _element is null;

    /// <summary>
    /// Does not mark the key as read, and is true for an explicit null, which the typed reads treat
    /// as absent.
    /// </summary>
    public bool Has(string key) => _element is { } e && e.TryGetProperty(key, out _);

    /// <summary>A nested object (a network or a format); empty when absent or not an object.</summary>
    public SettingsSection Child(string key)
    {
        var value = Get(key);
        if (value is { ValueKind: not JsonValueKind.Object })
        {
            Bad(key, "an object");
            value = null;
        }
        return new SettingsSection(Path + "." + key, value);
    }

    /// <summary>
    /// Both bounds are inclusive; the fallback is returned as given, without a check against them.
    /// </summary>
    public double Number(string key, double fallback, double min = double.MinValue, double max = double.MaxValue)
    {
        var value = Get(key);
        if (value is null)
            return fallback;
        // The kind is tested first because TryGetDouble throws on anything but a number.
        if (value.Value.ValueKind == JsonValueKind.Number && value.Value.TryGetDouble(out var number)
                                                           && double.IsFinite(number) && number >= min && number <= max)
            return number;
        Bad(key, string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"));
        return fallback;
    }

    public int Integer(string key, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        var value = Get(key);
        if (value is null)
            return fallback;
        // TryGetInt32 refuses fractions and values beyond 32 bits, so 2.5 ends in the fallback and
        // is not rounded.
        if (value.Value.ValueKind == JsonValueKind.Number && value.Value.TryGetInt32(out var number) && number >= min && number <= max)
            return number;
        Bad(key, string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}"));
        return fallback;
    }

    public bool Bool(string key, bool fallback)
    {
        var value = Get(key);
        if (value is null)
            return fallback;
        if (value.Value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.Value.GetBoolean();
        Bad(key, "true or false");
        return fallback;
    }

    public string String(string key, string fallback)
    {
        var value = Get(key);
        if (value is null)
            return fallback;
        if (value.Value.ValueKind == JsonValueKind.String)
            return value.Value.GetString()!;
        Bad(key, "a string");
        return fallback;
    }

    /// <summary>A string out of a fixed list (compared without case); the list's spelling is returned.</summary>
    public string Choice(string key, string fallback, params string[] choices)
    {
        // The fallback should be one of the choices: a missing key yields it here, and without a
        // match below it would be logged as a bad value.
        var text = String(key, fallback);
        var match = choices.FirstOrDefault(c => string.Equals(c, text, StringComparison.OrdinalIgnoreCase));
        // Returning the list's spelling turns "immediate" into "Immediate", which the
        // case-sensitive Enum.Parse in StoreOptions.From relies on.
        if (match is not null)
            return match;
        Bad(key, "one of " + string.Join(", ", choices));
        return fallback;
    }

    /// <summary>A [min, max] pair of numbers, min not above max; a single number stands for both ends.</summary>
    public (double Min, double Max) Range(string key, (double Min, double Max) fallback, double lowest = 0, double highest = double.MaxValue)
    {
        var value = Get(key);
        if (value is null)
            return fallback;
        var v = value.Value;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var single) && single >= lowest && single <= highest)
            return (single, single);
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
                                               && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number)
        {
            var min = v[0].GetDouble();
            var max = v[1].GetDouble();
            // With min <= max, these two limit checks bound both ends: for lowest 0, [2, 5] passes
            // while [5, 2] and [-1, 5] do not.
            if (min >= lowest && max <= highest && min <= max)
                return (min, max);
        }
        Bad(key, "[min, max] with min <= max");
        return fallback;
    }

    public IReadOnlyList<string> StringList(string key, IReadOnlyList<string> fallback)
    {
        var value = Get(key);
        if (value is null)
            return fallback;
        // One element that is not a string rejects the whole list; an empty array passes and gives
        // an empty list, not the fallback.
        if (value.Value.ValueKind == JsonValueKind.Array && value.Value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String))
            return value.Value.EnumerateArray().Select(e => e.GetString()!).ToList();
        Bad(key, "a list of strings");
        return fallback;
    }

    /// <summary>Logs every key of this section that none of the reads above asked for (typing mistakes, mostly).</summary>
    public void ReportUnknownKeys()
    {
        if (_element is not { } element)
            return;
        foreach (var member in element.EnumerateObject())
        {
            if (!_read.Contains(member.Name))
                Log.Warning($"Platform settings: unknown key '{Path}.{member.Name}' ignored.");
        }
    }

    private JsonElement? Get(string key)
    {
        // Recorded before the lookup, so a key with a bad value is not reported a second time as
        // unknown.
        _read.Add(key);
        if (_element is { } e && e.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null)
            return value;
        return null;
    }

    private void Bad(string key, string expected) =>
        Log.Warning($"Platform settings: '{Path}.{key}' should be {expected}; using the default.");
}
