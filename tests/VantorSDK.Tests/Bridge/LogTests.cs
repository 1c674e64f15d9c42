/*
 * Checks which log calls write an entry, at which level and with what prefix. Each test that
 * writes opens its own SdkHost, logs through VantorSDK and looks the line up in the engine log by
 * a distinctive text. The plain calls obey LogLevel, while the overload with an explicit prefix
 * and type does not. The prefix builder is tested directly with made-up paths.
 */
using Rubble.Engine.Logging;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Bridge;

public sealed class LogTests
{
    /// <summary>
    /// Info needs a level of 3 and warnings at least 2; errors and exceptions are written even at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, true)]
    [InlineData(2, false, true, true)]
    [InlineData(1, false, false, true)]
    [InlineData(0, false, false, true)]
    public void Threshold_decides_which_levels_are_written(int level, bool info, bool warning, bool error)
    {
        using var sdk = new SdkHost();
        VantorSDK.LogLevel = level;

        VantorSDK.Log("info-line");
        VantorSDK.LogWarning("warning-line");
        VantorSDK.LogError("error-line");
        VantorSDK.LogException(new InvalidOperationException("exception-line"));

        Assert.Equal(info, Log.Contains("info-line"));
        Assert.Equal(warning, Log.Contains("warning-line"));
        Assert.Equal(error, Log.Contains("error-line"));
        Assert.True(Log.Contains("exception-line"));
        var entries = Log.Entries;
        // Single throws when nothing matches, so the level is looked up only in the cases where
        // the warning was written.
        if (warning)
            Assert.Equal(LogLevel.Warning, entries.Single(e => e.Message.Contains("warning-line")).Level);
        Assert.Equal(LogLevel.Exception, entries.Single(e => e.Message.Contains("exception-line")).Level);
    }

    [Fact]
    public void Prefix_names_the_calling_file_line_and_member()
    {
        using var sdk = new SdkHost();
        // Both calls must stay on this one line: CurrentLine returns the line it is called from,
        // which has to equal the line that Log captured.
        VantorSDK.Log("from-here"); var line = CurrentLine();

        var message = Log.Entries.Single(e => e.Message.Contains("from-here")).Message;
        Assert.Equal($"[Vantor][LogTests:{line}:{nameof(Prefix_names_the_calling_file_line_and_member)}]: from-here", message);
    }

    /// <summary>
    /// Both kinds of slash count as separators, even mixed in one path. The cut is at the first
    /// dot, so SDKManager.Startup.cs gives SDKManager, and an empty path leaves the name empty.
    /// </summary>
    [Theory]
    [InlineData("/src/Modules/Mediations/MediationManager.cs", "MediationManager")]
    [InlineData(@"C:\src\Modules\Mediations\MediationManager.cs", "MediationManager")]
    [InlineData(@"C:\src/Modules\Mediations/MediationManager.cs", "MediationManager")]
    [InlineData("/src/SDKManager.Startup.cs", "SDKManager")]
    [InlineData("SDKManager", "SDKManager")]
    [InlineData("", "")]
    public void File_name_loses_folders_and_everything_after_the_first_dot(string file, string name)
    {
        Assert.Equal($"[Vantor][{name}:169:PauseGame]", VantorSDK.BuildPrefix(file, 169, "PauseGame"));
    }

    [Theory]
    [InlineData(0, LogLevel.Error)]
    [InlineData(2, LogLevel.Warning)]
    [InlineData(3, LogLevel.Info)]
    public void Prefixed_log_ignores_the_threshold(int logType, LogLevel expected)
    {
        using var sdk = new SdkHost();
        // At this level the plain info and warning calls write nothing, so an entry here shows
        // that the threshold is bypassed.
        VantorSDK.LogLevel = 0;
        VantorSDK.Log("[P]", "typed-line", logType);
        var entry = Log.Entries.Single(e => e.Message.Contains("typed-line"));
        Assert.Equal("[P]: typed-line", entry.Message);
        Assert.Equal(expected, entry.Level);
    }

    [Fact]
    public void Prefixed_log_with_another_type_writes_nothing()
    {
        using var sdk = new SdkHost();
        // Types 1 and 4 lie outside the accepted 0, 2 and 3, and are dropped without an error.
        VantorSDK.Log("[P]", "silent-line", 1);
        VantorSDK.Log("[P]", "silent-line", 4);
        Assert.False(Log.Contains("silent-line"));
    }

    /// <summary>
    /// The compiler fills in the caller's line number, but only when the argument is left out.
    /// </summary>
    private static int CurrentLine([System.Runtime.CompilerServices.CallerLineNumber] int line = 0) => line;
}
