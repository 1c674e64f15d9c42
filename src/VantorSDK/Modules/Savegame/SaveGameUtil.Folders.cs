using Rubble.Engine.Storage;

namespace Vantor.Modules.Savegame;

public static partial class SaveGameUtil
{
    /// <summary>
    /// Raw bytes of every file directly in the folder, keyed by bare file name, as stored (still compressed under
    /// CompressedJson). Leftover ".tmp" files of an interrupted write and unreadable saves kept aside are not save
    /// files and are skipped.
    /// A failing read fails the task.
    /// </summary>
    public static async Task<Dictionary<string, byte[]>> LoadAllFileAtFolder(string folder)
    {
        var folderPath = GetFullPath(folder);
        var result = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (!Directory.Exists(folderPath))
            return result;

        var files = Directory.GetFiles(folderPath)
            .Where(file => !file.EndsWith(TempSuffix, StringComparison.Ordinal) && !SetAside.IsSetAsideName(file))
            .ToArray();
        var reads = files.Select(file => Task.Run(() => ReadRaw(file))).ToArray();
        var contents = await Task.WhenAll(reads).ConfigureAwait(false);
        for (var i = 0; i < files.Length; i++)
            result[Path.GetFileName(files[i])] = contents[i];
        return result;
    }

    /// <summary>
    /// Writes raw files into the folder, each through its own temporary file renamed into place, so an interrupted
    /// download never leaves a truncated save. A failing write fails the task.
    /// </summary>
    public static async Task SaveAllFileToFolder(Dictionary<string, byte[]> data, string folder)
    {
        ArgumentNullException.ThrowIfNull(data);
        var folderPath = GetFullPath(folder);
        Directory.CreateDirectory(folderPath);
        var writes = new List<Task>(data.Count);
        foreach (var (name, bytes) in data)
        {
            var path = Path.Combine(folderPath, SafeFileName(name));
            var slot = SlotOf(path);
            var ticket = slot.TakeTicket();
            writes.Add(Task.Run(() => WriteRaw(path, bytes, slot, ticket)));
        }
        await Task.WhenAll(writes).ConfigureAwait(false);
    }

    private static byte[] ReadRaw(string path)
    {
        var slot = SlotOf(path);
        slot.Lock.Wait();
        try
        {
            return BoundedFile.ReadAllBytes(path, MaxSaveFileBytes);
        }
        finally
        {
            slot.Lock.Release();
        }
    }

    private static void WriteRaw(string path, byte[] bytes, FileSlot slot, long ticket)
    {
        var tempPath = path + TempSuffix;
        slot.Lock.Wait();
        try
        {
            if (slot.IsStale(ticket))
                return;
            WriteDurably(tempPath, bytes);
            File.Move(tempPath, path, overwrite: true);
            slot.MarkApplied(ticket);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        finally
        {
            slot.Lock.Release();
        }
    }

    /// <summary>A cloud package names files by bare name; one that tries to leave the folder is refused.</summary>
    private static string SafeFileName(string name)
    {
        if (string.IsNullOrEmpty(name) || name != Path.GetFileName(name) || name is "." or "..")
            throw new ArgumentException("Bad save file name '" + name + "'", nameof(name));
        return name;
    }
}
