/*
 * Maps the command line to an exit code: 2 with usage on stderr for a parse error, 0 for help,
 * otherwise whatever AppRun returns. Exceptions from the run itself are not caught here.
 */
using Rubble.App.CommandLine;

namespace Rubble.App;

public static class Program
{
    public static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = AppOptionsParser.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"rubble: {e.Message}");
            Console.Error.WriteLine(AppOptionsParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptionsParser.Usage);
            return 0;
        }
        return AppRun.Execute(options, Console.Out, Console.Error);
    }
}
