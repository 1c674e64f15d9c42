using System.Text.Json;
using System.Text.Json.Nodes;
using Rubble.Engine.Logging;

namespace Rubble.Engine.Storage;

/// <summary>
/// Stored preferences: typed values by key, written to "prefs.json" in the persistent folder at every change.
/// A file that cannot be read (bad JSON, over <see cref="MaxFileBytes"/>, a number that is not finite) is logged
/// and set aside; the store then starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const long MaxFileBytes = BoundedFile.MiB;
    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly object _lock = new();

    /// <param name="persist">False keeps the values in memory only (a data folder that cannot be written).</param>
    public PreferenceStore(string folder, bool persist = true)
    {
        FilePath = Path.Combine(folder, FileName);
        Persists = persist;
        Load();
    }

    public string FilePath { get; }
    public bool Persists { get; }

    /// <summary>Sets several integers with one write of the file, so a kill cannot leave only some of them stored.</summary>
    public void SetInts(IEnumerable<KeyValuePair<string, int>> values)
    {
        lock (_lock)
            foreach (var (key, value) in values) _values[key] = JsonValue.Create(value);
        Save();
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    /// <summary>JSON has no NaN or infinity: such a value is logged and the key keeps what it had.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Preference '{key}' not set: {value} is not a finite number.");
            return;
        }
        // Held as a double, the way a reloaded file holds it, so the value reads back before the next load too.
        Set(key, JsonValue.Create((double)value));
    }
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock)
            return _values.TryGetValue(key, out var v) && v.TryGetValue<int>(out var i) ? i
                : _values.TryGetValue(key, out v) && v.TryGetValue<double>(out var d) && d is >= int.MinValue and <= int.MaxValue
                    ? (int)d
                    : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock)
            return _values.TryGetValue(key, out var v) && v.TryGetValue<double>(out var d) && float.IsFinite((float)d)
                ? (float)d
                : defaultValue;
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
        if (!Persists) return;
        string json;
        lock (_lock)
        {
            var obj = new JsonObject();
            foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[k] = v.DeepClone();
            json = obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }
        try
        {
            AtomicFile.WriteAllText(FilePath, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = BoundedFile.ReadAllBytes(FilePath, MaxFileBytes);
            if (JsonNode.Parse(BoundedFile.WithoutUtf8Bom(bytes)) is not JsonObject obj) throw new JsonException("not an object");
            foreach (var (k, v) in obj)
            {
                if (v is not JsonValue value) continue;
                if (value.GetValueKind() == JsonValueKind.Number && !(value.TryGetValue<double>(out var d) && double.IsFinite(d)))
                    throw new JsonException($"'{k}' is not a finite number");
                _values[k] = (JsonValue)value.DeepClone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = Persists ? SetAside.Move(FilePath) : null;
            Log.Warning(aside is null
                ? $"Preferences file {FilePath} is unreadable ({e.Message}); starting empty."
                : $"Preferences file {FilePath} is unreadable ({e.Message}); moved to {aside}, starting empty.");
        }
    }
}
