/*
 * Answers typed reads without contacting the server. GetData looks up the declaration, parses its
 * default text by the declared type, and reads the cache with that default as fallback; ConvertTo
 * then fits the result to the type the caller asked for. An unknown name, a malformed default or a
 * failed conversion is logged and gives default(T), such as 0 or null, and not the declared
 * default.
 */
using System.Globalization;
using System.Text.Json;
using Vantor.Modules.Savegame;

namespace Vantor.Modules.Firebase.Scripts;

// Typed reads: the cache first, then the declared default.
public sealed partial class FirebaseRemoteConfigManager
{
    public T? GetData<T>(string name)
    {
        if (!_dictRemoteConfigData.TryGetValue(name, out var data))
        {
            VantorSDK.Log("RemoteConfigData " + name + " not found!");
            return default;
        }
        object? value;
        switch (data.type)
        {
            case RemoteDataType.Long:
                // The default is parsed before the cache is read, so a malformed default fails the
                // read even when a cached value exists.
                if (!int.TryParse(data.defaultValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                    return InvalidDefault<T>(name);
                value = PlayerDataCache.GetData(name, whole);
                break;
            case RemoteDataType.Boolean:
                // Accepts "true" and "false" in any letter case; unlike a server value, a default
                // of "1" is not a boolean here.
                if (!bool.TryParse(data.defaultValue?.Trim(), out var flag))
                    return InvalidDefault<T>(name);
                value = PlayerDataCache.GetData(name, flag);
                break;
            case RemoteDataType.Double:
                if (!double.TryParse(data.defaultValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
                    return InvalidDefault<T>(name);
                value = PlayerDataCache.GetData(name, real);
                break;
            case RemoteDataType.String:
                // A null default is allowed and comes out of ConvertTo as default(T).
                value = PlayerDataCache.GetData<string>(name, data.defaultValue);
                break;
            case RemoteDataType.Json:
                var json = PlayerDataCache.GetData<string>(name, data.defaultValue) ?? "";
                // A caller asking for string gets the raw JSON text, unparsed.
                if (typeof(T) == typeof(string))
                    return (T)(object)json;
                try
                {
                    // An absent value has become an empty text above, which is not valid JSON, so
                    // it throws and ends in the catch.
                    return JsonSerializer.Deserialize<T>(json, SaveJson.Options);
                }
                catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
                {
                    VantorSDK.LogError("JSON deserialization failed: " + e.Message + " " + e.StackTrace);
                    return default;
                }
            default:
                VantorSDK.LogError("GetData invalid data type for " + name);
                return default;
        }
        return ConvertTo<T>(name, value);
    }

    private static T? InvalidDefault<T>(string name)
    {
        VantorSDK.LogError("Default value of " + name + " is not in valid format!");
        VantorSDK.LogError("GetData invalid data type for " + name);
        return default;
    }

    private static T? ConvertTo<T>(string name, object? value)
    {
        // The usual case, where the declared type matches the requested one and no conversion is
        // needed.
        if (value is T typed)
            return typed;
        if (value is null)
            return default;
        // ChangeType cannot target a nullable type, so a request for int? is converted as int and
        // the cast to T wraps it again.
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            // Names match by exact case: "Hard" finds a member Hard, while "hard" falls through to
            // ChangeType, which throws and leads to the warning below.
            if (target.IsEnum && value is string text && Enum.TryParse(target, text, ignoreCase: false, out var parsed))
                return (T)parsed;
            // Converts across types, so a Long 5 read as double gives 5.0. A Double read as int
            // rounds halves to the even number: 2.5 gives 2 and 3.5 gives 4.
            var converted = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            return converted is null ? default : (T)converted;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            VantorSDK.LogWarning("Type conversion failed for " + name + ": " + e.Message);
            return default;
        }
    }
}
