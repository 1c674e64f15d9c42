using Rubble.Engine.Hosting;

namespace Rubble.Engine.Storage;

/// <summary>Where the game keeps its files.</summary>
public static class DataFolder
{
    /// <summary>The per-user data folder of the current host.</summary>
    public static string Persistent => GameHost.Current.PersistentDataPath;

    /// <summary>
    /// Creates the folder and checks that a file can be written in it; null when it can, else why not. A plain file
    /// at the path is a mistake in how the game was started, not a folder to play without: it throws.
    /// </summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder)) throw new IOException($"{folder} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-check-" + Environment.ProcessId);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>$XDG_DATA_HOME/rubble, else ~/.local/share/rubble.</summary>
    public static string DefaultPersistent()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "rubble");
    }
}
