/*
 * Writes to a ConsoleLog backed by a temporary file and checks when lines reach the disk and which
 * levels the console shows. One test swaps Console.Out, which the whole process shares, so the
 * class belongs to a named collection and the old writer is put back afterwards.
 */
using Rubble.Engine.Logging;
using Xunit;

namespace Rubble.Engine.Tests.Logging;

[Collection(RunsAloneCollection.Name)]
public sealed class ConsoleLogTests
{
    /// <summary>
    /// A fresh directory for each call keeps one test from reading another's lines.
    /// </summary>
    private static string NewLogPath() => Path.Combine(Directory.CreateTempSubdirectory("rubble-test-").FullName, "rubble.log");

    private static string ReadShared(string path)
    {
        // The log may still have the file open for writing, so the reader has to allow that;
        // sharing for reading only can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Lines_reach_the_file_at_the_flush_and_warnings_at_once()
    {
        var path = NewLogPath();
        using var log = new ConsoleLog(() => 0, toStdout: false, path);

        log.Write(LogLevel.Debug, "quiet detail");
        log.Write(LogLevel.Info, "scene loaded");
        Assert.DoesNotContain("scene loaded", ReadShared(path));

        log.Write(LogLevel.Warning, "disk is full");
        var text = ReadShared(path);
        // The warning also pushes out the lines buffered before it, so the earlier debug line is
        // on disk without a call to Flush.
        Assert.Contains("quiet detail", text);
        Assert.Contains("disk is full", text);

        log.Write(LogLevel.Info, "after the warning");
        log.Flush();
        Assert.Contains("after the warning", ReadShared(path));
    }

    [Theory]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Debug, true)]
    public void The_console_shows_debug_lines_only_when_verbose_and_the_file_always_has_them(LogLevel consoleLevel, bool debugShown)
    {
        var path = NewLogPath();
        var console = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(console);
        try
        {
            // The log is disposed at the end of the try block, before the console is restored and
            // before the file is read.
            using var log = new ConsoleLog(() => 0, toStdout: true, path) { ConsoleMinimumLevel = consoleLevel };
            log.Write(LogLevel.Debug, "hiewww");
            log.Write(LogLevel.Info, "Scene loaded: City");
            log.Write(LogLevel.Warning, "a warning");
        }
        finally
        {
            Console.SetOut(previous);
        }

        var shown = console.ToString();
        Assert.Equal(debugShown, shown.Contains("hiewww"));
        Assert.Contains("Scene loaded: City", shown);
        Assert.Contains("a warning", shown);
        Assert.Contains("hiewww", ReadShared(path));
    }
}
