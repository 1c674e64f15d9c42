using System.Globalization;

namespace Rubble.Engine.Storage;

/// <summary>
/// Keeps a file that cannot be read, under a name with the time, before a fresh one takes its place: whatever the
/// player had stays on disk.
/// </summary>
public static class SetAside
{
    public const string Marker = ".unreadable-";

    /// <summary>Renames the file beside itself and returns the new path; null when it is gone or cannot be moved.</summary>
    public static string? Move(string path)
    {
        if (!File.Exists(path)) return null;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + Marker + stamp;
        for (var n = 2; File.Exists(aside); n++) aside = path + Marker + stamp + "-" + n;
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>True for a file name that <see cref="Move"/> made.</summary>
    public static bool IsSetAsideName(string path) => Path.GetFileName(path).Contains(Marker, StringComparison.Ordinal);
}
