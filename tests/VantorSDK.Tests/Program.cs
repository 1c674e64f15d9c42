using Vantor.Tests.Savegame;

namespace Vantor.Tests;

/// <summary>The test assembly run as a program: a child process that the interrupted-save test kills.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == SaveStressChild.Command)
            return SaveStressChild.Run(args[1], args[2]);
        Console.Error.WriteLine("usage: VantorSDK.Tests " + SaveStressChild.Command + " DATA_DIR Json|CompressedJson");
        return 2;
    }
}
