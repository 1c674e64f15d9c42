using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>Reading a run's log: each line starts with the game time it was written at.</summary>
internal static partial class RunLog
{
    /// <summary>The game time of the first log line that contains <paramref name="text"/>.</summary>
    public static double LogTime(string log, string text)
    {
        var line = log.Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
        Assert.True(line is not null, $"the game never logged \"{text}\":\n{log}");
        var match = LeadingTime().Match(line);
        Assert.True(match.Success, $"no time on the log line \"{line}\"");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^\s*([\d.]+)\s+\[")]
    private static partial Regex LeadingTime();
}
