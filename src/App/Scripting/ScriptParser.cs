/*
 * Turns the text of a script into a list of commands in the order they are written. Parse cuts the
 * text into lines and drops comments and blanks; ParseLine splits off the name and checks the
 * arguments of built-in commands. An unknown but well-formed name passes, because ScriptRunner
 * looks it up only when it reaches that line. The first bad line throws, so a script with a syntax
 * error yields no commands at all.
 */
using System.Globalization;
using Rubble.App.CommandLine;

namespace Rubble.App.Scripting;

/// <summary>
/// Reads a script: one command a line, words split by blanks, "#" starts a comment, blank lines are skipped.
/// Built-in commands have their arguments checked here; other names are left for the game's command table.
/// A path argument (screenshot) may contain blanks: it is the rest of the line.
/// </summary>
public static class ScriptParser
{
    private static readonly Dictionary<string, (int Count, bool Numbers)> BuiltIns = new(StringComparer.OrdinalIgnoreCase)
    {
        ["wait"] = (1, true),
        ["tap"] = (2, true),
        ["drag"] = (4, true),
        ["screenshot"] = (1, false),
        ["quit"] = (0, false),
        ["loaded"] = (0, false),
    };

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // The comment goes before the trim, so a line holding just an indented comment becomes
            // empty and is skipped. Skipped lines still count towards the line number in messages.
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            commands.Add(ParseLine(line, i + 1));
        }
        return commands;
    }

    public static IReadOnlyList<ScriptCommand> ParseFile(string path) => Parse(File.ReadAllText(path));

    private static string StripComment(string line)
    {
        // The first "#" cuts the line wherever it stands, with no way to escape it: "screenshot
        // shot#1.png" keeps the path "shot".
        var hash = line.IndexOf('#');
        return hash >= 0 ? line[..hash] : line;
    }

    private static ScriptCommand ParseLine(string line, int number)
    {
        var space = line.IndexOfAny([' ', '\t']);
        // ScriptRunner compares built-in names by exact case, so "Wait 2" has to become "wait"
        // here.
        var name = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        // Handled before the split, which would break a path such as "my shots/a.png" into two
        // arguments.
        if (name == "screenshot")
        {
            if (rest.Length == 0) throw new ScriptParseException($"line {number}: screenshot needs a file path");
            return new ScriptCommand(name, [rest], number);
        }
        var args = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (BuiltIns.TryGetValue(name, out var shape))
        {
            if (args.Length != shape.Count)
                throw new ScriptParseException($"line {number}: {name} takes {shape.Count} argument(s), got {args.Length}");
            if (shape.Numbers)
            {
                // float.TryParse accepts "NaN" and "Infinity", so finiteness is checked too; an
                // infinite wait would never end in ScriptRunner.
                foreach (var a in args)
                    if (!float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                        throw new ScriptParseException($"line {number}: '{Printable.Escape(a)}' is not a number");
                if (name == "wait" && float.Parse(args[0], CultureInfo.InvariantCulture) < 0)
                    throw new ScriptParseException($"line {number}: wait needs a time of 0 or more seconds");
            }
        }
        else if (!IsWord(name))
        {
            throw new ScriptParseException($"line {number}: '{Printable.Escape(name)}' is not a command name");
        }
        return new ScriptCommand(name, args, number);
    }

    private static bool IsWord(string s) => s.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
