using System.Collections.Concurrent;
using System.Text;
using Rubble.Engine.Hosting;
using Rubble.Engine.Storage;

namespace Vantor.Modules.Savegame;

/// <summary>
/// One object to one file under the persistent data folder and back: a lock per file path, plain or gzip JSON,
/// and writes that replace the file atomically (a sibling ".tmp" file renamed over it), so the path always holds
/// either the previous or the new complete file.
/// </summary>
public static partial class SaveGameUtil
{
    private const string TempSuffix = ".tmp";

    /// <summary>The largest save file read; a larger one is unreadable (its unpacked size is capped by <see cref="Compressor"/>).</summary>
    public const long MaxSaveFileBytes = 8 * BoundedFile.MiB;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    // One slot per file path for the whole process: two hosts writing one file must still take turns.
    private static readonly ConcurrentDictionary<string, FileSlot> _fileSemaphores = new(StringComparer.Ordinal);
    // The format and a pinned folder belong to the running host (a new host starts with JSON in its own folder);
    // a process without a host (a child that only saves, a benchmark) keeps one set of its own.
    private static readonly HostLocal<SaveStorageSettings> PerHost = new(() => new SaveStorageSettings());
    private static readonly SaveStorageSettings WithoutHost = new();

    private static SaveStorageSettings Settings => PerHost.ValueOr(WithoutHost);

    public static SerializationFormat SaveFormat => Settings.Format;

    public static void SetSaveFormat(SerializationFormat format) => Settings.Format = format;

    /// <summary>The persistent data folder: the running host's, unless one was pinned.</summary>
    public static string PersistentDataPath => Settings.PinnedFolder ?? GameHost.Current.PersistentDataPath;

    /// <summary>Pins the folder (a process without a host); null follows the host again.</summary>
    public static void SetPersistentDataPath(string? path) => Settings.PinnedFolder = path;

    public static string GetFullPath(string fileName) => Path.Combine(PersistentDataPath, fileName);

    /// <summary>
    /// Runs on the calling thread and blocks until the path's lock is free.
    /// </summary>
    public static void Save<T>(T data, string fileName, Type? type = null)
    {
        var resolved = ResolveType<T>(type);
        var path = GetFullPath(fileName);
        var slot = SlotOf(path);
        Write(data, resolved, fileName, path, slot, slot.TakeTicket());
    }

    public static Task SaveAsync<T>(string fileName, T data, Type? type = null)
    {
        var resolved = ResolveType<T>(type);
        var path = GetFullPath(fileName);
        var slot = SlotOf(path);
        // Taken before the work is queued, so tickets follow call order. If saves 1 and 2 run in
        // reverse, 2 sets the applied mark to 2, and 1 then finds 1 < 2 and returns without
        // writing.
        var ticket = slot.TakeTicket();
        // Serialization happens on the worker, so the caller must pass a snapshot or an object it
        // will no longer change.
        return Track(Task.Run(() => Write(data, resolved, fileName, path, slot, ticket)));
    }

    public static T? Load<T>(string fileName, Type? type = null)
    {
        var resolved = ResolveType<T>(type);
        return ExistingPath(fileName) is { } path ? Read<T>(resolved, path) : default;
    }

    public static async Task<T?> LoadAsync<T>(string fileName, Type? type = null)
    {
        var resolved = ResolveType<T>(type);
        return ExistingPath(fileName) is { } path ? await Task.Run(() => Read<T>(resolved, path)).ConfigureAwait(false) : default;
    }

    public static async Task<bool> DeleteAsync(string fileName)
    {
        var path = GetFullPath(fileName);
        var slot = SlotOf(path);
        var ticket = slot.TakeTicket();
        // Everything above runs synchronously on the caller's thread, which fixes the delete's
        // place among the saves; from here on the caller is not blocked.
        await slot.Lock.WaitAsync().ConfigureAwait(false);
        try
        {
            // Saves asked for before this delete and not yet run are dropped once it is applied.
            slot.MarkApplied(ticket);
            if (File.Exists(path))
            {
                File.Delete(path);
                VantorSDK.Log("Deleted save file: " + fileName);
                return true;
            }
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
                VantorSDK.Log("Deleted save folder: " + fileName);
                return true;
            }
            return false;
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("Delete " + fileName + " failed: " + e.Message);
            return false;
        }
        finally
        {
            slot.Lock.Release();
        }
    }

    private static Type ResolveType<T>(Type? type)
    {
        if (type is null)
            return typeof(T);
        // Lets T be a base type while the JSON follows the concrete one: T object with a record's
        // own class passes, T string with int throws.
        if (!typeof(T).IsAssignableFrom(type))
            throw new ArgumentException($"Type {type} is not assignable to {typeof(T)}", nameof(type));
        return type;
    }

    /// <summary>The full path of a save file that exists, or null with a log line.</summary>
    private static string? ExistingPath(string fileName)
    {
        var path = GetFullPath(fileName);
        if (File.Exists(path))
            return path;
        VantorSDK.Log("File not found: " + path);
        return null;
    }

    /// <summary>
    /// Racing callers may each build a slot, but GetOrAdd hands all of them the one that was
    /// stored.
    /// </summary>
    private static FileSlot SlotOf(string path) => _fileSemaphores.GetOrAdd(path, static _ => new FileSlot());

    /// <summary>The host found its data folder unwritable and has said so once; each save would only repeat it.</summary>
    private static bool WritesDisabled => Settings.PinnedFolder is null && GameHost.CurrentOrNull is { DataFolderWritable: false };

    private static void Write(object? data, Type type, string fileName, string path, FileSlot slot, long ticket)
    {
        if (WritesDisabled)
            return;
        var tempPath = path + TempSuffix;
        slot.Lock.Wait();
        try
        {
            if (slot.IsStale(ticket))
                return;
            byte[] bytes;
            switch (SaveFormat)
            {
                case SerializationFormat.Json:
                    bytes = Utf8.GetBytes(SaveJson.Serialize(data, type));
                    break;
                case SerializationFormat.CompressedJson:
                    bytes = Compressor.Compress(SaveJson.Serialize(data, type));
                    break;
                default:
                    VantorSDK.LogWarning("Save Unsupported format");
                    return;
            }
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            WriteDurably(tempPath, bytes);
            // rename(2) replaces the old file in one step: no instant exists at which the path holds neither file.
            File.Move(tempPath, path, overwrite: true);
            slot.MarkApplied(ticket);
            VantorSDK.Log("Save completed: " + fileName);
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("Save " + fileName + " failed: " + e.Message);
            TryDelete(tempPath);
        }
        finally
        {
            slot.Lock.Release();
        }
    }

    private static T? Read<T>(Type type, string path)
    {
        var slot = SlotOf(path);
        slot.Lock.Wait();
        try
        {
            object? result;
            switch (SaveFormat)
            {
                case SerializationFormat.Json:
                    var raw = BoundedFile.ReadAllBytes(path, MaxSaveFileBytes);
                    if (raw.Length == 0)
                        return default;
                    result = SaveJson.Deserialize(Utf8.GetString(BoundedFile.WithoutUtf8Bom(raw)), type);
                    break;
                case SerializationFormat.CompressedJson:
                    var bytes = BoundedFile.ReadAllBytes(path, MaxSaveFileBytes);
                    if (bytes.Length == 0)
                        return default;
                    result = SaveJson.Deserialize(Compressor.DecompressToString(bytes).TrimStart('\uFEFF'), type);
                    break;
                default:
                    VantorSDK.LogWarning("Load Unsupported format");
                    return default;
            }
            if (result is null)
                return default;
            if (result is not T typed)
                throw new InvalidDataException($"{result.GetType()} read from {path} is not a {typeof(T)}");
            return typed;
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("Load failed: " + e.Message);
            // Kept beside the save under a name with the time, so the next save cannot destroy what it held.
            if (File.Exists(path) && SetAside.Move(path) is { } aside)
                VantorSDK.LogWarning("Unreadable save " + path + " moved to " + aside);
            return default;
        }
        finally
        {
            slot.Lock.Release();
        }
    }

    /// <summary>Writes the bytes and flushes them to the disk before the caller renames the file into place.</summary>
    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        stream.Write(bytes, 0, bytes.Length);
        // A plain Flush only hands the bytes to the operating system; without this flag a power
        // loss after the rename could leave the new name on incomplete content.
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Called from catch blocks, so the usual file errors are swallowed here to keep them from
    /// replacing the original failure.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
