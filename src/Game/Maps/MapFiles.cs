using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Storage;

namespace Rubble.Game.Maps;

/// <summary>
/// The player's map files: one compact UTF-8 JSON object per map, "NAME.txt" in the "Map Editor" folder of the
/// persistent data folder. Files are outside input, so reading checks everything and skips what is not a map.
/// </summary>
public static class MapFiles
{
    public const string FolderName = "Map Editor";
    public const string Extension = ".txt";
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.Strict,
        // Names are written as typed (accents and all), not as \u escapes; the file is never embedded in a page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Folder => Application.PersistentDataPath + "/" + FolderName + "/";

    /// <summary>The file of a map name, or null when the name cannot be a file name in the folder.</summary>
    public static string? PathFor(string name)
    {
        if (!MapName.IsUsable(name)) return null;
        var folder = Path.GetFullPath(Folder);
        var path = Path.GetFullPath(Path.Combine(folder, name + Extension));
        return Path.GetDirectoryName(path) + Path.DirectorySeparatorChar == folder ? path : null;
    }

    public static bool FileExists(string name) => PathFor(name) is { } path && File.Exists(path);

    public static string Serialize(Map map) => JsonSerializer.Serialize(map, Json);

    /// <summary>Writes the map whole (temporary file, then rename) or not at all; false, with a log line, when it failed.</summary>
    public static bool Write(Map map)
    {
        if (PathFor(map.name) is not { } path)
        {
            Log.Error($"Map '{map.name}' was not saved: the name cannot be a file name");
            return false;
        }
        try
        {
            AtomicFile.WriteAllText(path, Serialize(map));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Map '{map.name}' was not saved to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Every map in the folder (created when missing), by file name; files that are not maps are skipped with a warning.</summary>
    public static List<Map> ReadAll()
    {
        var folder = Folder;
        Log.Info("Path " + folder);
        var maps = new List<Map>();
        string[] files;
        try
        {
            Directory.CreateDirectory(folder);
            files = Directory.GetFiles(folder, "*" + Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Map folder {folder} cannot be read: {e.Message}");
            return maps;
        }
        // "*.txt" also matches longer extensions on some systems; only real ".txt" files are maps.
        foreach (var file in files.Where(f => f.EndsWith(Extension, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            if (Read(file) is { } map) maps.Add(map);
        return maps;
    }

    /// <summary>The map in one file, or null with a warning naming the file and the fault.</summary>
    public static Map? Read(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (info.Length > MaxFileBytes)
            {
                Log.Warning($"Map file {info.Name} skipped: {info.Length} bytes is over the {MaxFileBytes} byte limit");
                return null;
            }
            var text = File.ReadAllText(file, new UTF8Encoding(false));
            if (Parse(text, out var map) is { } fault)
            {
                Log.Warning($"Map file {info.Name} skipped: {fault}");
                return null;
            }
            return map;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Map file {Path.GetFileName(file)} skipped: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses a map; returns null on success or what is wrong with the text.</summary>
    public static string? Parse(string text, out Map map)
    {
        map = new Map();
        Map? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<Map>(text.TrimStart('\uFEFF'), Json);
        }
        catch (JsonException e)
        {
            return "not a map object (" + e.Message + ")";
        }
        if (parsed is null) return "not a map object";
        if (!MapName.IsUsable(parsed.name)) return $"the name '{parsed.name}' cannot be a map name";
        parsed.buildingPositions = (parsed.buildingPositions ?? []).Where(b => b is not null).ToArray();
        map = parsed;
        return null;
    }
}
