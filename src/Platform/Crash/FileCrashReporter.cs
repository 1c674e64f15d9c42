using System.Globalization;
using System.Text;
using Rubble.Engine.Logging;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.Crash;

/// <summary>
/// Crash reports as files: one per fatal exception under "crashes/" in the data folder, holding the exception's
/// type, message and stack (and those of its inner exceptions), nothing else. Once crash reporting has started,
/// an exception that ends the process on any thread is reported before the process goes.
/// </summary>
public sealed class FileCrashReporter : ICrashReportClient
{
    public const string FolderName = "crashes";

    private readonly string _folder;
    private readonly TimeProvider _time;
    private readonly object _gate = new();
    private bool _fatalEnabled;
    private bool _hooked;
    private Exception? _lastReported;

    public FileCrashReporter(string dataFolder, TimeProvider time)
    {
        _folder = Path.Combine(dataFolder, FolderName);
        _time = time;
    }

    public bool ReportUncaughtExceptionsAsFatal
    {
        get => _fatalEnabled;
        set
        {
            _fatalEnabled = value;
            if (value && !_hooked)
            {
                _hooked = true;
                AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
            }
        }
    }

    /// <summary>Reports an exception that is about to end the process; the path of the report, or null when off or unwritable.</summary>
    public string? ReportFatal(Exception exception)
    {
        if (!_fatalEnabled)
            return null;
        lock (_gate)
        {
            // The executable's last catch reports first; the process-wide handler then sees the same exception.
            if (ReferenceEquals(_lastReported, exception))
                return null;
            _lastReported = exception;
            try
            {
                Directory.CreateDirectory(_folder);
                var stamp = _time.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                var path = Path.Combine(_folder, $"crash-{stamp}-{Guid.NewGuid().ToString("N")[..8]}.txt");
                File.WriteAllText(path, Describe(exception), new UTF8Encoding(false));
                Log.Error("Crash report written to " + path);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Crash report could not be written: " + e.Message);
                return null;
            }
        }
    }

    public void Unhook()
    {
        if (_hooked)
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        _hooked = false;
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception)
            ReportFatal(exception);
    }

    private static string Describe(Exception exception)
    {
        var text = new StringBuilder();
        for (var current = exception; current is not null; current = current.InnerException)
        {
            if (current != exception)
                text.AppendLine().AppendLine("Caused by:");
            text.AppendLine(current.GetType().FullName);
            text.AppendLine(current.Message);
            text.AppendLine(current.StackTrace ?? "");
        }
        return text.ToString();
    }
}
