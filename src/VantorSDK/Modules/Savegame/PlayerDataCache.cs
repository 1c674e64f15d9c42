/*
 * Holds loosely typed values by string key in a dictionary belonging to the current host. Setters
 * and DeleteKey change memory only; Save must follow for the change to reach disk. LoadPlayerRef
 * replaces the whole dictionary, so it belongs before other use, and unsaved changes are lost when
 * it runs. Nothing here locks, so callers have to keep access on one thread, as CloudSaveManager
 * does by returning to the main thread first.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;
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

    // Each host has its own store, empty until it loads the file; without a host (a benchmark) one is shared.
    private static readonly HostLocal<StrongBox<Dictionary<string, object?>>> PerHost = new(Empty);
    private static readonly StrongBox<Dictionary<string, object?>> WithoutHost = Empty();

    private static StrongBox<Dictionary<string, object?>> Box => PerHost.ValueOr(WithoutHost);

    private static Dictionary<string, object?> Entries
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    private static StrongBox<Dictionary<string, object?>> Empty() => new(new Dictionary<string, object?>(StringComparer.Ordinal));

    /// <summary>
    /// A live view, not a copy: later changes show through it, but after LoadPlayerRef a held
    /// reference still points to the old dictionary.
    /// </summary>
    public static IReadOnlyDictionary<string, object?> Data => Entries;

    public static void LoadPlayerRef()
    {
        var loaded = SaveGameUtil.Load<Dictionary<string, object?>>(_CACHE_FILE);
        Entries = loaded is null ? new(StringComparer.Ordinal) : new(loaded, StringComparer.Ordinal);
    }

    /// <summary>
    /// Does no conversion: a stored number or null yields the default.
    /// </summary>
    public static string? GetData(string key, string? defaultValue = null) =>
        Entries.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public static T? GetData<T>(string key, T? defaultValue = default)
    {
        // A stored null counts as missing here, although HasKey reports true for it.
        if (!Entries.TryGetValue(key, out var value) || value is null)
            return defaultValue;
        if (value is T typed)
            return typed;
        // A double saved as 120000 may return as a 64-bit integer and is converted back here. A
        // failed conversion gives the default without any report.
        return TryConvert(value, typeof(T), out var converted) ? (T?)converted : defaultValue;
    }

    public static void SetData(string key, string? value) => Entries[key] = value;

    /// <summary>
    /// Objects are stored by reference, so changing one afterwards also changes what the next Save
    /// writes.
    /// </summary>
    public static void SetData<T>(string key, T value) => Entries[key] = value;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    /// <summary>Snapshots the store on the calling thread and writes it on a worker.</summary>
    public static Task Save() => SaveGameUtil.SaveAsync(_CACHE_FILE, DeepCopyCompiled.DeepCopy(Entries));

    public static void DeleteKey(string key) => Entries.Remove(key);

    /// <summary>
    /// Memory is emptied before this returns; the task covers only the file.
    /// </summary>
    public static Task<bool> DeleteAllKey()
    {
        Entries.Clear();
        return SaveGameUtil.DeleteAsync(_CACHE_FILE);
    }

    private static bool TryConvert(object value, Type requested, out object? result)
    {
        // Convert.ChangeType cannot target a nullable type, so int? is handled as int.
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
            // Must precede the IConvertible branch: enums implement that interface, but
            // Convert.ChangeType throws when turning a number into one.
            if (target.IsEnum)
                return TryConvertEnum(value, target, out result);
            if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(target))
            {
                // Fractions round to the nearest integer, halves to even: 2.5 read as int gives 2.
                // A value beyond the target's range throws and ends as a failed conversion.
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
            // Digits in a string are accepted as well as member names.
            if (!Enum.TryParse(target, name, ignoreCase: true, out var parsed))
                return false;
            result = parsed;
            return true;
        }
        var number = Convert.ToInt64(value, CultureInfo.InvariantCulture);
        // Undefined numbers are not refused: 99 yields an enum value without a name.
        result = Enum.ToObject(target, number);
        return true;
    }
}
