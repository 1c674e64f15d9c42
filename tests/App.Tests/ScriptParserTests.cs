/*
 * Feeds whole scripts to ScriptParser.Parse and checks the commands it returns, or the message of
 * the ScriptParseException it throws.
 */
using Rubble.App.Scripting;
using Xunit;

namespace Rubble.App.Tests;

public sealed class ScriptParserTests
{
    [Fact]
    public void Commands_comments_blank_lines_and_paths_with_spaces()
    {
        var script = ScriptParser.Parse("""
            # a demo
            wait 1.5
            tap 640 360   # the centre
            drag 10 20 300.5 400
            weapon Nuclear

            click BtnRocketHolder
            screenshot out/my shot.png
            QUIT
            """);
        // Comment and blank lines yield no command, and QUIT comes back in lower case. The comment
        // behind the tap must be cut off too, or its words would count as arguments and the tap
        // would be refused.
        Assert.Equal(["wait", "tap", "drag", "weapon", "click", "screenshot", "quit"], script.Select(c => c.Name));
        Assert.Equal(1.5f, script[0].Number(0));
        Assert.Equal(["10", "20", "300.5", "400"], script[2].Arguments);
        Assert.Equal(["Nuclear"], script[3].Arguments);
        Assert.Equal("out/my shot.png", script[5].Arguments[0]);
        Assert.Equal(3, script[1].Line);
    }

    [Theory]
    [InlineData("wait", "wait takes 1 argument")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "0 or more seconds")]
    [InlineData("tap 1", "tap takes 2 argument")]
    [InlineData("tap 1 NaN", "'NaN' is not a number")]
    [InlineData("drag 1 2 3", "drag takes 4 argument")]
    [InlineData("quit now", "quit takes 0 argument")]
    [InlineData("screenshot", "screenshot needs a file path")]
    [InlineData("$weird 1", "is not a command name")]
    [InlineData("we\u0007ird\u001b[31m", "'we\\u0007ird\\e[31m' is not a command name")]
    [InlineData("wait 1\u0007", "'1\\u0007' is not a number")]
    public void Bad_lines_are_refused_with_their_line_number(string line, string message)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 0\n" + line));
        Assert.StartsWith("line 2:", e.Message);
        Assert.Contains(message, e.Message);
    }
}
