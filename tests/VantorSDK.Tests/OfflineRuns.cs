using System.Runtime.CompilerServices;

namespace Vantor.Tests;

/// <summary>Every run these tests start, in this process or a child, stays on the machine: no connectivity probes.</summary>
internal static class OfflineRuns
{
#pragma warning disable CA2255 // Test assemblies are where a module initializer belongs.
    [ModuleInitializer]
    internal static void StayOnTheMachine() => Environment.SetEnvironmentVariable("RUBBLE_OFFLINE", "1");
#pragma warning restore CA2255
}
