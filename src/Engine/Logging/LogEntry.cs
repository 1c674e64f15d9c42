/*
 * Holds one message with its level and the clock reading when written.
 */
namespace Rubble.Engine.Logging;

public readonly record struct LogEntry(LogLevel Level, string Message, double RealTime);
