/*
 * Starts the built executable headless in a child process, waits for it to exit, then inspects the
 * files it left in a temporary data directory. The log must show the start-up messages and the
 * gzip-compressed cache must hold the version key, so both are read after the exit code has been
 * checked.
 */
using System.Diagnostics;
using System.IO.Compression;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>The executable runs the SDK's start-up hooks before its first scene and leaves the player data cache.</summary>
public sealed class SdkStartupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-sdk-").FullName;

    [Fact]
    public async Task A_headless_run_starts_the_sdk_and_keeps_the_last_version()
    {
        var data = Path.Combine(_folder, "data");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "rubble.dll"), "--headless", "--frames", "600", "--data-dir", data })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        // Both pipes are drained while the process runs; a child that fills an unread pipe would
        // block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        // After 120 seconds the token cancels the wait, which throws and fails the test.
        await process.WaitForExitAsync(timeout.Token);
        var output = await stdout + await stderr;

        Assert.True(process.ExitCode == 0, $"rubble exited with {process.ExitCode}:\n{output}");
        var log = File.ReadAllText(Path.Combine(data, "rubble.log"));
        // The second bracket may hold any text, while the message itself is escaped to match
        // literally.
        foreach (var line in new[] { "SDKInitializer InitPlayerPrefs", "SDKInitializer InitSDK", "SDK Initialized: " })
            Assert.Matches(@"\[Vantor\]\[[^\]]*\]: " + System.Text.RegularExpressions.Regex.Escape(line), log);

        using var gzip = new GZipStream(File.OpenRead(Path.Combine(data, "cache")), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip);
        Assert.Contains("\"sdk_last_version\":", reader.ReadToEnd());
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
