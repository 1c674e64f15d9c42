/*
 * Builds an AdEnableConfig from JSON text by starting with the defaults and overwriting what can
 * be read. Parse checks the text and the root, then gives each map to ReadMap with a reader for
 * its values. A reader answers null for a value it cannot use, and that is how an entry gets left
 * out. Keys and sources end in the same enumeration check, so a name and its number mean the same.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantor.Modules.Mediations;

/// <summary>
/// Reads the remote form of <see cref="AdEnableConfig"/>. The document comes from outside, so nothing here
/// throws: bad JSON gives the defaults, a member of the wrong kind keeps its default, and an enumeration value
/// that names no known type or source (by name or number) is left out, each with a warning.
/// </summary>
public static class AdEnableConfigJson
{
    public static AdEnableConfig Parse(string? json)
    {
        var config = new AdEnableConfig();
        if (string.IsNullOrWhiteSpace(json))
            return config;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            VantorSDK.LogWarning("ad_enable_config is not valid JSON, using defaults: " + e.Message);
            return config;
        }
        // Elements are readable only until the document is disposed, so the values are copied into
        // config inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                VantorSDK.LogWarning("ad_enable_config is not a JSON object, using defaults");
                return config;
            }
            // Only a real JSON boolean counts; the string "false" or the number 0 leaves the
            // default of true.
            if (root.TryGetProperty("adEnabled", out var enabled) && enabled.ValueKind is JsonValueKind.True or JsonValueKind.False)
                config.adEnabled = enabled.GetBoolean();
            ReadMap<bool>(root, "adEnabledByType", config.adEnabledByType,
                v => v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null);
            ReadMap<MediationSource>(root, "adTypeForceSource", config.adTypeForceSource, v => ToEnum<MediationSource>(v));
            ReadMap<List<MediationSource>>(root, "adTypeDisableSource", config.adTypeDisableSource, SourceList);
            if (root.TryGetProperty("mediationSourcesPriority", out var priority))
                config.mediationSourcesPriority = SourceList(priority) ?? [];
        }
        return config;
    }

    /// <summary>
    /// The reader returns object so that null can mean unreadable for bool and enumeration values
    /// alike; the boxed value is cast back to T below.
    /// </summary>
    private static void ReadMap<T>(JsonElement root, string name, Dictionary<AdType, T> map, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var element))
            return;
        if (element.ValueKind != JsonValueKind.Object)
        {
            VantorSDK.LogWarning($"ad_enable_config {name} is not an object, ignored");
            return;
        }
        foreach (var member in element.EnumerateObject())
        {
            var type = ToEnum<AdType>(member.Name);
            var value = read(member.Value);
            if (type is null || value is null)
            {
                VantorSDK.LogWarning($"ad_enable_config {name} entry '{member.Name}' ignored");
                continue;
            }
            // Assigning by key lets the last duplicate win, also when one entry uses the name and
            // another the number.
            map[type.Value] = (T)value;
        }
    }

    /// <summary>
    /// Null means not an array, while unknown items merely shorten the list. Order is kept, and a
    /// repeated source stays at its first place.
    /// </summary>
    private static List<MediationSource>? SourceList(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            return null;
        var list = new List<MediationSource>();
        foreach (var item in element.EnumerateArray())
        {
            if (ToEnum<MediationSource>(item) is { } source && !list.Contains(source))
                list.Add(source);
        }
        return list;
    }

    private static T? ToEnum<T>(JsonElement element) where T : struct, Enum => element.ValueKind switch
    {
        JsonValueKind.String => ToEnum<T>(element.GetString()),
        JsonValueKind.Number when element.TryGetInt32(out var number) => Defined<T>(number),
        _ => null,
    };

    private static T? ToEnum<T>(string? text) where T : struct, Enum
    {
        if (text is null)
            return null;
        text = text.Trim();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return Defined<T>(number);
        // Names are case-sensitive. TryParse also accepts comma-separated names and combines their
        // bits, so IsDefined rejects a result that matches no member.
        return Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : null;
    }

    private static T? Defined<T>(int number) where T : struct, Enum
    {
        // ToObject accepts a number that names no member, so the check has to follow it.
        var value = (T)Enum.ToObject(typeof(T), number);
        return Enum.IsDefined(value) ? value : null;
    }
}
