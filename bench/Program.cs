/*
 * Picks a benchmark by the first command-line argument and returns its result as the exit code.
 * Commands maps each name to a description and a Run method; Main looks the name up, or prints the
 * table as usage.
 */
namespace Rubble.Bench;

/// <summary>Benchmark entry: `dotnet run -c Release --project bench -- NAME [options]`.</summary>
public static class Program
{
    /// <summary>
    /// Names are matched with regard to case. Add assigns through the indexer, so a name registered
    /// twice keeps the later entry instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, (string About, Func<string[], int> Run)> Commands = new()
    {
        ["frame"] = ("frame loop: 10,000 components with an empty Update and 1,000 live routines", Frame.FrameLoopBenchmark.Run),
        ["physics"] = ("reference city, one blast freeing 4,000+ chunks, 60 s at 60 Hz", Physics.PhysicsBenchmark.Run),
        ["sdk"] = ("SDK save storage: snapshot, JSON, gzip and whole-file saves of a progress record", Sdk.SaveStorageBenchmark.Run),
        ["progress"] = ("the game's progress files: trap table and achievements saved and loaded, plain and enciphered", Progress.ProgressSaveBenchmark.Run),
        ["audio"] = ("the mixer's buffer of 32 voices and the synthesis of an explosion and a music loop", Audio.AudioBenchmark.Run),
        ["ui"] = ("hit test and layout of a canvas of 540 graphics", UI.UiBenchmark.Run),
    };

    public static int Main(string[] args)
    {
        // No name is treated as a request for help and exits with 0; an unknown name exits with 2.
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            Console.WriteLine("usage: bench NAME [options]");
            foreach (var (name, (about, _)) in Commands) Console.WriteLine($"  {name,-10} {about}");
            return args.Length == 0 ? 0 : 2;
        }
        // The name is cut off, so "frame 2000" reaches the frame benchmark with 2000 as its
        // args[0].
        return command.Run(args[1..]);
    }

    /// <summary>Registers a subcommand; benchmarks in other folders add themselves here.</summary>
    internal static void Add(string name, string about, Func<string[], int> run) => Commands[name] = (about, run);
}
