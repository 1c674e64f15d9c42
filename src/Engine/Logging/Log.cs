/*
 * Passes messages to the current host's console. Reads give an empty list or false when there is
 * no host.
 */
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Logging;

/// <summary>Static access to the engine console of the current host (silently dropped when there is none).</summary>
public static class Log
{
    /// <summary>
    /// Looked up on every call, so messages follow a change of host. Inside this class the name
    /// hides System.Console.
    /// </summary>
    private static ConsoleLog? Console => GameHost.CurrentOrNull?.Log;

    public static void Debug(string message) => Console?.Write(LogLevel.Debug, message);
    public static void Info(string message) => Console?.Write(LogLevel.Info, message);
    public static void Warning(string message) => Console?.Write(LogLevel.Warning, message);
    public static void Error(string message) => Console?.Write(LogLevel.Error, message);
    public static void Exception(Exception e) => Console?.Write(LogLevel.Exception, e.ToString());

    public static IReadOnlyList<LogEntry> Entries => Console?.Entries ?? [];
    public static bool Contains(string text) => Console?.Contains(text) ?? false;
}
