/*
 * Gives engine tests a running host and cleans up after them. The constructor registers two scenes
 * with empty builders and loads scene 0; scene 1 is there so that a test can switch away from it.
 * Tests then drive time by running frames, and disposal ends the host.
 */
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Tests.Helpers;

/// <summary>A headless host in a private temporary folder, with one empty scene loaded.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost()
    {
        Folder = Directory.CreateTempSubdirectory("rubble-test-").FullName;
        Host = new HeadlessHost(new HostOptions { DataDirectory = Folder, LogToStdout = false, RethrowExceptions = true });
        Host.Scenes.Register(0, "Test", _ => { });
        Host.Scenes.Register(1, "Other", _ => { });
        Host.Scenes.LoadScene(0);
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }

    public void RunFrames(int n, float? delta = null) => Host.RunFrames(n, delta);
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Host.Dispose();
        // The host goes first because it uses this folder; an IOException here leaves the folder
        // behind instead of failing the test.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
