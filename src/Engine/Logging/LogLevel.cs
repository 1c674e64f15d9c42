/*
 * Ordered by severity, because ConsoleLog compares levels against its minimum.
 */
namespace Rubble.Engine.Logging;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}
