using Rubble.Engine.Storage;

namespace Rubble.Platform.Cloud;

/// <summary>
/// Saved-games slots as files: one folder per player under the cloud folder, one file per slot, each written
/// whole through a temporary file. Reads and writes run off the main thread.
/// </summary>
public sealed class FolderCloudSlots
{
    /// <summary>A slot larger than this is refused on reading as it would be by the service.</summary>
    public const long MaxSlotBytes = 64L * 1024 * 1024;

    private readonly CloudOptions _options;
    private readonly string _root;

    public FolderCloudSlots(CloudOptions options, string dataFolder)
    {
        _options = options;
        _root = Path.GetFullPath(Path.Combine(dataFolder, options.Folder));
    }

    public string? UserId => _options.UserId;

    public bool IsSignedIn => _options.UserId is not null;

    /// <summary>Success, and the slot's bytes or null for an empty slot.</summary>
    public Task<(bool Success, byte[]? Data)> Load(string slot) => Task.Run(() =>
    {
        if (!IsSignedIn || _options.FailLoad || SlotPath(slot) is not { } path)
            return (false, (byte[]?)null);
        try
        {
            if (!File.Exists(path))
                return (true, null);
            return (true, BoundedFile.ReadAllBytes(path, MaxSlotBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, null);
        }
    });

    public Task<bool> Save(string slot, byte[] data) => Task.Run(() =>
    {
        if (!IsSignedIn || _options.FailSave || SlotPath(slot) is not { } path)
            return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });

    public Task<bool> Delete(string slot) => Task.Run(() =>
    {
        if (!IsSignedIn || SlotPath(slot) is not { } path)
            return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    });

    private string? SlotPath(string slot) =>
        CloudOptions.IsSafeUserId(slot) ? Path.Combine(_root, _options.UserId!, slot) : null;
}
