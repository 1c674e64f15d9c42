namespace Rubble.App.Scripting;

/// <summary>One line of a script: a command name, its arguments and the line number for messages.</summary>
public sealed record ScriptCommand(string Name, IReadOnlyList<string> Arguments, int Line)
{
    public float Number(int index) => float.Parse(Arguments[index], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The line as written, control characters escaped, for messages.</summary>
    public override string ToString() =>
        CommandLine.Printable.Escape(Arguments.Count == 0 ? Name : $"{Name} {string.Join(' ', Arguments)}");
}
