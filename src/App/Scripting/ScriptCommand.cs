namespace Rubble.App.Scripting;

/// <summary>One line of a script: a command name, its arguments and the line number for messages.</summary>
public sealed record ScriptCommand(string Name, IReadOnlyList<string> Arguments, int Line)
{
    public float Number(int index) => float.Parse(Arguments[index], System.Globalization.CultureInfo.InvariantCulture);

    public override string ToString() => Arguments.Count == 0 ? Name : $"{Name} {string.Join(' ', Arguments)}";
}
