namespace Vantor.Modules.Savegame;

/// <summary>How one host's saves are written: the format, and a folder pinned in place of the host's own.</summary>
internal sealed class SaveStorageSettings
{
    private volatile SerializationFormat _format = SerializationFormat.Json;
    private volatile string? _pinnedFolder;

    /// <summary>Read by the workers that write and read the files, set on the main thread.</summary>
    public SerializationFormat Format
    {
        get => _format;
        set => _format = value;
    }

    public string? PinnedFolder
    {
        get => _pinnedFolder;
        set => _pinnedFolder = value;
    }
}
