using System.Text;
using System.Text.RegularExpressions;

namespace Rubble.Engine.Storage;

/// <summary>Writes a file through a temporary file renamed over the target, so the path always holds a whole file.</summary>
public static partial class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes killed half-way left in <paramref name="folder"/> and the folders
    /// below it; called at start, when no write of this game is running. Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 3, IgnoreInaccessible = true };
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix, options))
        {
            if (!IsTemporaryName(file)) continue;
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return removed;
    }

    /// <summary>True for the names <see cref="WriteAllBytes"/> gives its temporary files: target, a dot, eight hex digits, ".tmp".</summary>
    public static bool IsTemporaryName(string path) => TemporaryName().IsMatch(Path.GetFileName(path));

    [GeneratedRegex(@"^.+\.[0-9a-f]{8}\.tmp$")]
    private static partial Regex TemporaryName();
}
