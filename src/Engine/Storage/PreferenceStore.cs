/*
 * Keeps preferences in a dictionary that mirrors a JSON file. The constructor loads the file once;
 * after that, reads come from memory, and each change updates the dictionary and then rewrites the
 * whole file through Save. One lock guards the dictionary in the public methods, while the file is
 * written outside it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Rubble.Engine.Logging;

namespace Rubble.Engine.Storage;

/// <summary>
/// Stored preferences: typed values by key, written to "prefs.json" in the persistent folder at every change.
/// A corrupt file is logged and set aside; the store then starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly object _lock = new();

    public PreferenceStore(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    /// <summary>JSON has no NaN or infinity: such a value is logged and the key keeps what it had.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference '{key}' not set: {value} is not a finite number.");
            return;
        }
        Set(key, JsonValue.Create(value));
    }
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    /// <summary>
    /// Tries an exact int first, then a double cut toward zero: 2.7 read from the file gives 2. A
    /// missing key or a non-numeric value gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock)
            return _values.TryGetValue(key, out var v) && v.TryGetValue<int>(out var i) ? i
                : _values.TryGetValue(key, out v) && v.TryGetValue<double>(out var d) ? (int)d : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock)
            return _values.TryGetValue(key, out var v) && v.TryGetValue<double>(out var d) ? (float)d : defaultValue;
    }

    /// <summary>
    /// Numbers are not converted to text: a key that holds one returns the default.
    /// </summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock)
            return _values.TryGetValue(key, out var v) && v.TryGetValue<string>(out var s) ? s : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (_lock) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_lock)
            if (!_values.Remove(key)) return;
        Save();
    }

    public void DeleteAll()
    {
        lock (_lock) _values.Clear();
        Save();
    }

    private void Set(string key, JsonValue value)
    {
        lock (_lock) _values[key] = value;
        Save();
    }

    public void Save()
    {
        string json;
        lock (_lock)
        {
            var obj = new JsonObject();
            // A JSON node can have only one parent, so a clone is added; attaching the stored
            // value itself would make the next Save throw. Sorting by key keeps the file's order
            // stable.
            foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[k] = v.DeepClone();
            json = obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged: the new values stay in memory, and the next change
            // tries to write them again.
            Log.Error($"Preferences not saved to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            // Valid JSON of another shape, such as an array or null, is sent down the same path as
            // a corrupt file.
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is not JsonObject obj) throw new JsonException("not an object");
            // Nested objects, arrays and nulls are skipped, so the next Save drops them from the
            // file.
            foreach (var (k, v) in obj)
                if (v is JsonValue value) _values[k] = (JsonValue)value.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException)
        {
            var aside = FilePath + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            Log.Warning($"Preferences file {FilePath} is unreadable ({e.Message}); kept as {aside}, starting empty.");
            // If the move fails, the store still starts empty and the file stays where it was.
            try { File.Move(FilePath, aside, overwrite: true); } catch (IOException) { }
            _values.Clear();
        }
    }
}
