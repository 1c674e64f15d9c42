using System.Globalization;

namespace Rubble.Engine.Physics;

/// <summary>
/// Reads <see cref="CpuTimes"/> from Linux's /proc/stat and /proc/self/stat. Elsewhere, or when either file cannot
/// be read or parsed, there is no reading and physics keeps the thread count it was given.
/// </summary>
internal static class ProcCpuReader
{
    public static CpuTimes? Read()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return null;
            using var stat = new StreamReader("/proc/stat");
            var cpu = stat.ReadLine();
            var self = File.ReadAllText("/proc/self/stat");
            return Parse(cpu, self);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// The first line of /proc/stat ("cpu user nice system idle iowait irq softirq steal ...") and the text of
    /// /proc/self/stat (user and system time are the 14th and 15th fields; the second, the name, may hold blanks
    /// and brackets, so fields are counted after its closing bracket).
    /// </summary>
    internal static CpuTimes? Parse(string? cpuLine, string? selfStat)
    {
        if (cpuLine is null || selfStat is null || !cpuLine.StartsWith("cpu ", StringComparison.Ordinal)) return null;
        var cpu = cpuLine[4..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (cpu.Length < 8 || !AllNumbers(cpu, 8, out var t)) return null;
        var busy = t[0] + t[1] + t[2] + t[5] + t[6] + t[7];
        var all = busy + t[3] + t[4];

        var close = selfStat.LastIndexOf(')');
        if (close < 0) return null;
        // After the name: state (field 3) ... utime is field 14, stime field 15.
        var fields = selfStat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 13) return null;
        if (!long.TryParse(fields[11], NumberStyles.None, CultureInfo.InvariantCulture, out var user) ||
            !long.TryParse(fields[12], NumberStyles.None, CultureInfo.InvariantCulture, out var system)) return null;
        return new CpuTimes(busy, all, user + system);
    }

    private static bool AllNumbers(string[] words, int count, out long[] values)
    {
        values = new long[count];
        for (var i = 0; i < count; i++)
            if (!long.TryParse(words[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i])) return false;
        return true;
    }
}
