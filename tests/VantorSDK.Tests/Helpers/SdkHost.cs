using Rubble.Testing;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Vantor.Modules.Common;
using Vantor.Modules.Savegame;
using Vantor.Modules.Utilities;

namespace Vantor.Tests.Helpers;

/// <summary>
/// A headless host in a private data folder, with a component registry of the test's choice and a fake device.
/// The SDK's statics and the fakes' keep their state per host, so a new one starts clean. Dispose tears it down.
/// </summary>
public sealed class SdkHost : IDisposable
{
    private readonly IDisposable _registry;

    private readonly bool _ownsDataDir;

    public SdkHost(IEnumerable<Type>? components = null, string? dataDir = null)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "vantor-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        // The SDK never throws to the game: its tests see exceptions in the log, as a player's run would.
        Host = new TestRig(new HostOptions { DataDirectory = DataDir, RethrowExceptions = false }).Host;
        _registry = SDKTypeRegistry.Replace(components ?? []);
        Utilities.Bridge = Device;
    }

    public FakeDevice Device { get; } = new();

    /// <summary>Runs both start-up hooks, as the executable does before its first scene.</summary>
    public SDKManager StartSdk()
    {
        SDKInitializer.RunStartupHooks();
        return SDKManager.Instance;
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    public void RunFrames(int count) => Host.RunFrames(count);

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Host.RunUntil(condition, maxFrames);

    /// <summary>
    /// Runs frames until the task ends: file work runs on workers and comes back through the executor, so frames
    /// keep running while real time passes (10 s at most).
    /// </summary>
    public T Await<T>(Task<T> task)
    {
        Pump(task);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        Pump(task);
        task.GetAwaiter().GetResult();
    }

    private void Pump(Task task)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            Host.RunFrame();
            task.Wait(TimeSpan.FromMilliseconds(2));
        }
        Assert.True(task.IsCompleted, "task did not complete within 10 s");
    }

    public static IEnumerable<string> Messages => Log.Entries.Select(e => e.Message);

    public static int CountLines(string fragment) => Messages.Count(m => m.Contains(fragment, StringComparison.Ordinal));

    public string PathOf(string relative) => Path.Combine(DataDir, relative);

    public void Dispose()
    {
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        Host.Dispose();
        _registry.Dispose();
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        try
        {
            if (_ownsDataDir)
                Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
