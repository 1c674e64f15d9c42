using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantor.Scripts.Utilities;

namespace Vantor.Modules.Savegame;

/// <summary>
/// Small key-value store of the SDK and the game, kept in memory and persisted whole as the file "cache".
/// After a reload numbers come back as 64-bit integers or doubles; <see cref="GetData{T}"/> converts.
/// </summary>
public static class PlayerDataCache
{
    public const string _CACHE_FILE = "cache";

    private static Dictionary<string, object?> data = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, object?> Data => data;

    public static void LoadPlayerRef()
    {
        var loaded = SaveGameUtil.Load<Dictionary<string, object?>>(_CACHE_FILE);
        data = loaded is null ? new(StringComparer.Ordinal) : new(loaded, StringComparer.Ordinal);
    }

    /// <summary>Empties the store in memory without reading or touching the file (a new host in the same process).</summary>
    internal static void ResetInMemory() => data = new(StringComparer.Ordinal);

    public static string? GetData(string key, string? defaultValue = null) =>
        data.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public static T? GetData<T>(string key, T? defaultValue = default)
    {
        if (!data.TryGetValue(key, out var value) || value is null)
            return defaultValue;
        if (value is T typed)
            return typed;
        return TryConvert(value, typeof(T), out var converted) ? (T?)converted : defaultValue;
    }

    public static void SetData(string key, string? value) => data[key] = value;

    public static void SetData<T>(string key, T value) => data[key] = value;

    public static bool HasKey(string key) => data.ContainsKey(key);

    /// <summary>Snapshots the store on the calling thread and writes it on a worker.</summary>
    public static Task Save() => SaveGameUtil.SaveAsync(_CACHE_FILE, DeepCopyCompiled.DeepCopy(data));

    public static void DeleteKey(string key) => data.Remove(key);

    public static Task<bool> DeleteAllKey()
    {
        data.Clear();
        return SaveGameUtil.DeleteAsync(_CACHE_FILE);
    }

    private static bool TryConvert(object value, Type requested, out object? result)
    {
        var target = Nullable.GetUnderlyingType(requested) ?? requested;
        result = null;
        try
        {
            if (target.IsInstanceOfType(value))
            {
                result = value;
                return true;
            }
            if (value is JsonNode node)
            {
                result = node.Deserialize(target, SaveJson.Options);
                return result is not null;
            }
            if (target.IsEnum)
                return TryConvertEnum(value, target, out result);
            if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(target))
            {
                result = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException
                                       or JsonException or NotSupportedException or ArgumentException)
        {
        }
        result = null;
        return false;
    }

    private static bool TryConvertEnum(object value, Type target, out object? result)
    {
        result = null;
        if (value is string name)
        {
            if (!Enum.TryParse(target, name, ignoreCase: true, out var parsed))
                return false;
            result = parsed;
            return true;
        }
        var number = Convert.ToInt64(value, CultureInfo.InvariantCulture);
        result = Enum.ToObject(target, number);
        return true;
    }
}
