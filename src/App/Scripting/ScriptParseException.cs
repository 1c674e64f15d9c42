/*
 * Signals a script line that fails the parser's checks; ScriptParser puts the line number in the
 * message.
 */
namespace Rubble.App.Scripting;

public sealed class ScriptParseException(string message) : Exception(message);
