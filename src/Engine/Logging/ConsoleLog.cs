using System.Text;

namespace Rubble.Engine.Logging;

/// <summary>
/// The engine console: every entry goes to the log file (when set) and to a bounded in-memory list that tests
/// read; stdout (when enabled) shows entries from <see cref="ConsoleMinimumLevel"/> up. The file is flushed once a
/// frame by the host, and at once for warnings and worse, so a crash still leaves the lines that explain it.
/// Thread-safe: the save workers log from their own threads.
/// </summary>
public sealed class ConsoleLog : IDisposable
{
    /// <summary>
    /// Once the queue is over this size the oldest entries are dropped, so Entries and Contains see
    /// only recent ones.
    /// </summary>
    private const int KeptEntries = 4000;
    private readonly object _lock = new();
    private readonly Queue<LogEntry> _entries = new();
    private readonly Func<double> _now;
    private StreamWriter? _file;

    public ConsoleLog(Func<double> now, bool toStdout, string? filePath)
    {
        _now = now;
        ToStdout = toStdout;
        if (filePath is not null) OpenFile(filePath);
    }

    public bool ToStdout { get; set; }
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;
    public LogLevel ConsoleMinimumLevel { get; set; } = LogLevel.Debug;
    public string? FilePath { get; private set; }
    public event Action<LogEntry>? Written;

    public void OpenFile(string path)
    {
        lock (_lock)
        {
            _file?.Dispose();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite),
                new UTF8Encoding(false), bufferSize: 64 * 1024) { AutoFlush = false };
            FilePath = path;
        }
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // Returns a copy, so callers can walk it while other threads log.
        get { lock (_lock) return _entries.ToArray(); }
    }

    public bool Contains(string text)
    {
        lock (_lock)
            foreach (var e in _entries)
                if (e.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear()
    {
        lock (_lock) _entries.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, message, _now());
        var line = $"{entry.RealTime,9:0.000} {Tag(level)} {message}";
        lock (_lock)
        {
            _entries.Enqueue(entry);
            while (_entries.Count > KeptEntries) _entries.Dequeue();
            if (ToStdout && level >= ConsoleMinimumLevel) Console.Out.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
                if (level >= LogLevel.Warning) _file?.Flush();
            }
            catch (IOException)
            {
                _file = null;
            }
        }
        Written?.Invoke(entry);
    }

    /// <summary>Pushes buffered lines to the log file; the host calls it at the end of every frame.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            try
            {
                _file?.Flush();
            }
            catch (IOException)
            {
                _file = null;
            }
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "[D]",
        LogLevel.Info => "[I]",
        LogLevel.Warning => "[W]",
        LogLevel.Error => "[E]",
        _ => "[X]",
    };

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
