/*
 * Looks up programs on the search path and runs them to completion, returning the exit code with
 * standard output followed by standard error.
 */
using System.Diagnostics;

namespace Rubble.App.Tests;

/// <summary>Finding and running the command-line tools the end-to-end tests use.</summary>
internal static class Tools
{
    /// <summary>
    /// Gives null when no directory in PATH holds the file, which callers use to skip a test.
    /// </summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public static (int Exit, string Output) Run(string[] command, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command[1..]) info.ArgumentList.Add(arg);
        // These entries are added to the inherited environment, replacing variables of the same
        // name.
        if (environment is not null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Children such as a game under xvfb-run inherit the pipes, so the whole tree must die
            // before the reads below can end.
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
