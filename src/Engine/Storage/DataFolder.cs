using Rubble.Engine.Hosting;

namespace Rubble.Engine.Storage;

/// <summary>Where the game keeps its files.</summary>
public static class DataFolder
{
    /// <summary>The per-user data folder of the current host.</summary>
    public static string Persistent => GameHost.Current.PersistentDataPath;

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
