namespace Rubble.Game.Maps;

/// <summary>
/// Whether a typed name can be a map's file name: the name becomes "NAME.txt" in the map folder, so it must stay one
/// plain file name there on every desktop system.
/// </summary>
public static class MapName
{
    public const int MaxLength = 64;

    private static readonly HashSet<string> ReservedDeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    // The union of what Windows, macOS and Linux refuse or treat specially, so a map folder copied between
    // machines lists the same maps.
    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    public static bool IsUsable(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxLength) return false;
        if (name is "." or "..") return false;
        if (name.IndexOfAny(Forbidden) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        if (name.Any(char.IsControl)) return false;
        // Windows drops trailing dots and blanks, which would make two names one file.
        if (name[^1] is '.' or ' ' || name[0] == ' ') return false;
        var stem = name.Split('.')[0];
        return !ReservedDeviceNames.Contains(stem);
    }
}
