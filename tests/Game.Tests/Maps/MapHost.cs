using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Game.Core;
using Rubble.Testing;

namespace Rubble.Game.Tests.Maps;

/// <summary>A headless host with the game's scenes and content, in a private data folder.</summary>
internal static class MapHost
{
    public static HeadlessHost Create(int? scene = null)
    {
        var host = new GameRig().Host;
        if (scene is { } index) host.Scenes.LoadScene(index);
        return host;
    }

    public static string MapFolder(HeadlessHost host) => Path.Combine(host.PersistentDataPath, "Map Editor");

    /// <summary>Runs frames until the condition holds; fails with the reason and the last log lines when it never does.</summary>
    public static void WaitFor(this HeadlessHost host, Func<bool> condition, int maxFrames, string why)
    {
        if (host.RunUntil(condition, maxFrames)) return;
        var tail = string.Join('\n', Log.Entries.TakeLast(15).Select(e => e.Message));
        throw new Xunit.Sdk.XunitException($"{why}: not reached in {maxFrames} frames. Log:\n{tail}");
    }

    public static int Count(string text) => Log.Entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));
}
