/*
 * Checks how command-line arguments become an AppOptions value: a full set of flags, refused
 * input, a default and the wording of an error. The parser is called directly, so no process or
 * file is involved.
 */
using Rubble.App.CommandLine;
using Xunit;

namespace Rubble.App.Tests;

public sealed class AppOptionsParserTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var o = AppOptionsParser.Parse(["--headless", "--scene", "showroom", "--script", "demo.txt", "--frames", "90",
            "--data-dir", "/tmp/d", "--width", "800", "--height", "600", "--fullscreen", "--log", "run.log", "--stats",
            "--open-notification", "0"]);
        // Comparing whole objects relies on AppOptions having value equality. WindowSizeGiven has
        // no flag of its own here; it comes with the width and height.
        Assert.Equal(new AppOptions
        {
            Headless = true, Scene = "showroom", Script = "demo.txt", Frames = 90, DataDirectory = "/tmp/d",
            Width = 800, Height = 600, WindowSizeGiven = true, Fullscreen = true, LogFile = "run.log", Stats = true, OpenNotification = 0,
        }, o);
    }

    /// <summary>
    /// Throws accepts exactly ArgumentException, not a derived type, so an overflow such as
    /// 99999999999 must be turned into that type too.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--width", "wide")]
    [InlineData("--scene")]
    [InlineData("--scene", "--headless")]
    [InlineData("--colour")]
    [InlineData("--data-dir", "")]
    [InlineData("--log", "")]
    [InlineData("--script", " ")]
    [InlineData("--width", "2000000000")]
    [InlineData("--height", "16385")]
    [InlineData("--open-notification", "-3")]
    [InlineData("--open-notification", "99999999999")]
    public void Bad_flags_are_refused(params string[] args) =>
        Assert.Throws<ArgumentException>(() => AppOptionsParser.Parse(args));

    [Fact]
    public void Verbose_is_off_unless_asked_for()
    {
        Assert.False(AppOptionsParser.Parse([]).Verbose);
        Assert.True(AppOptionsParser.Parse(["--verbose"]).Verbose);
    }

    [Fact]
    public void A_flag_with_control_characters_is_shown_escaped()
    {
        var e = Assert.Throws<ArgumentException>(() => AppOptionsParser.Parse(["--\u001b[2Jx\n"]));
        // The exact match also means the exception carries no parameter name, which .NET would
        // append to Message.
        Assert.Equal("unknown flag '--\\e[2Jx\\n'", e.Message);
    }
}
