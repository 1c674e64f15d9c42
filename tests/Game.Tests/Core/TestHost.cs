using Rubble.Engine.Hosting;

namespace Rubble.Game.Tests.Core;

/// <summary>A headless host in a private data folder that rethrows component exceptions.</summary>
internal static class TestHost
{
    public static HeadlessHost Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rubble-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return new HeadlessHost(new HostOptions { DataDirectory = dir, RethrowExceptions = true, LogToStdout = false });
    }

    /// <summary>Registers empty scenes 0 and 1 (plus the builders given) and loads scene 0.</summary>
    public static HeadlessHost WithScenes(params Action<Rubble.Engine.Scenes.Scene>[] builders)
    {
        var host = Create();
        for (var i = 0; i < Math.Max(2, builders.Length); i++)
        {
            var build = i < builders.Length ? builders[i] : _ => { };
            host.Scenes.Register(i, $"Scene{i}", build);
        }
        host.Scenes.LoadScene(0);
        return host;
    }
}
