using System.Diagnostics;

namespace Rubble.Bench.Physics;

/// <summary>
/// The game compiles every method fully optimised on first use (TieredCompilation off in App.csproj); with tiered
/// compilation the runtime would swap in recompiled code, and pause every thread to do so, inside the measured
/// minute (a 14-17 ms step a third of a second after the blast, in every run). A runtime setting holds for a whole
/// process, so the benchmark runs itself again with the game's setting unless it was started with it.
/// </summary>
internal static class GameRuntime
{
    private const string Variable = "DOTNET_TieredCompilation";

    /// <summary>Whether this process compiles as the game does; <c>--tiered</c> measures with tiering on purpose.</summary>
    public static bool IsCurrent(string[] args) => Environment.GetEnvironmentVariable(Variable) == "0" || args.Contains("--tiered");

    /// <summary>Runs the benchmark named <paramref name="command"/> in a child process compiling as the game does.</summary>
    public static int RunAgain(string command, string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(GameRuntime).Assembly.Location);
        start.ArgumentList.Add(command);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment[Variable] = "0";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
