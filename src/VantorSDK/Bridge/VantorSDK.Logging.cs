using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;
using EngineLog = Rubble.Engine.Logging.Log;

namespace Vantor;

public static partial class VantorSDK
{
    private static readonly HostLocal<StrongBox<int>> LogLevels = new(() => new StrongBox<int>(3));

    /// <summary>
    /// Log threshold: 0 or 1 keep errors only, 2 adds warnings, 3 or more adds information. Each host starts at 3;
    /// with no host running it reads 3 and cannot be set.
    /// </summary>
    public static int LogLevel
    {
        get => LogLevels.ValueOrNull?.Value ?? 3;
        set
        {
            if (GameHost.CurrentOrNull is not null) LogLevels.Value.Value = value;
        }
    }

    public static void Log(string message,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0, [CallerMemberName] string member = "")
    {
        if (LogLevel < 3)
            return;
        EngineLog.Info(LogSecrets.Mask(BuildPrefix(file, line, member) + ": " + message));
    }

    public static void LogWarning(string message,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0, [CallerMemberName] string member = "")
    {
        if (LogLevel < 2)
            return;
        EngineLog.Warning(LogSecrets.Mask(BuildPrefix(file, line, member) + ": " + message));
    }

    public static void LogError(string message,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0, [CallerMemberName] string member = "")
    {
        EngineLog.Error(LogSecrets.Mask(BuildPrefix(file, line, member) + ": " + message));
    }

    public static void LogException(Exception exception) => EngineLog.Exception(exception);

    /// <summary>Emits prefix + ": " + message regardless of the threshold; logType 0 error, 2 warning, 3 information.</summary>
    public static void Log(string prefix, string message, int logType)
    {
        var text = LogSecrets.Mask(prefix + ": " + message);
        switch (logType)
        {
            case 0: EngineLog.Error(text); break;
            case 2: EngineLog.Warning(text); break;
            case 3: EngineLog.Info(text); break;
        }
    }

    /// <summary>Keeps an app key or token out of every later SDK log line (it is shown masked).</summary>
    public static void AddLogSecret(string? secret) => LogSecrets.Add(secret);

    /// <summary>"[Vantor][file:line:member]" with the file reduced to its name before the first dot.</summary>
    public static string BuildPrefix(string file, int line, string member)
    {
        file ??= "";
        var start = file.LastIndexOfAny(PathSeparators) + 1;
        var name = file[start..];
        var dot = name.IndexOf('.');
        if (dot >= 0)
            name = name[..dot];
        return "[Vantor][" + name + ":" + line.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + member + "]";
    }

    private static readonly char[] PathSeparators = ['\\', '/'];
}
