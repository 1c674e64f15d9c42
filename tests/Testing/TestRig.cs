using System.Numerics;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Scenes;
using Rubble.Engine.Timing;

namespace Rubble.Testing;

/// <summary>
/// A headless host in a private data folder, with steps that read like a script: run frames, run until
/// something holds, tap, press a key. It rethrows component exceptions, keeps the log off the console and
/// deletes its folder when disposed. Every test that needs a host starts from one of these.
/// </summary>
public class TestRig : IDisposable
{
    private readonly bool _ownsFolder;

    public TestRig(HostOptions? options = null)
    {
        _ownsFolder = options?.DataDirectory is null;
        Folder = options?.DataDirectory ?? Directory.CreateTempSubdirectory("rubble-test-").FullName;
        Host = new HeadlessHost((options ?? new HostOptions()) with
        {
            DataDirectory = Folder,
            LogToStdout = false,
            RethrowExceptions = options?.RethrowExceptions ?? true,
        });
    }

    /// <summary>A rig with empty scenes 0 and 1 registered (or the builders given, in build order) and scene 0 loaded.</summary>
    public static TestRig WithScenes(params Action<Scene>[] builders) => WithScenes(null, builders);

    public static TestRig WithScenes(HostOptions? options, params Action<Scene>[] builders)
    {
        var rig = new TestRig(options);
        for (var i = 0; i < Math.Max(2, builders.Length); i++)
            rig.Host.Scenes.Register(i, $"Scene{i}", i < builders.Length ? builders[i] : _ => { });
        rig.Host.Scenes.LoadScene(0);
        return rig;
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }

    /// <summary>The length of one fixed step.</summary>
    public static float Step => Time.FixedDeltaTime;

    public void RunFrame(float? delta = null) => Host.RunFrame(delta);

    public void RunFrames(int count, float? delta = null) => Host.RunFrames(count, delta);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until <paramref name="condition"/> holds; throws, saying <paramref name="why"/>, if it never does.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string why, float? delta = null)
    {
        if (Host.RunUntil(condition, maxFrames, delta)) return;
        var tail = string.Join('\n', Host.Log.Entries.TakeLast(15).Select(e => e.Message));
        throw new RigTimeoutException($"{why}: still not so after {maxFrames} frames (game time {Time.GameTime:F2} s). Last log lines:\n{tail}");
    }

    /// <summary>One frame holding exactly one fixed step.</summary>
    public void StepOnce() => Host.RunFrame(Step);

    /// <summary>Frames of one fixed step each, covering <paramref name="seconds"/> of game time.</summary>
    public void StepFor(float seconds)
    {
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++) StepOnce();
    }

    /// <summary>A touch that begins and ends in place, one frame each.</summary>
    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    public void Tap(Vector2 at)
    {
        Host.InjectTouch(TouchPhase.Began, at);
        Host.RunFrame();
        Host.InjectTouch(TouchPhase.Ended, at);
        Host.RunFrame();
    }

    /// <summary>A touch that begins at one point, moves to another and ends there, a frame each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.InjectTouch(TouchPhase.Began, from);
        Host.RunFrame();
        Host.InjectTouch(TouchPhase.Moved, to, to - from);
        Host.RunFrame();
        Host.InjectTouch(TouchPhase.Ended, to);
        Host.RunFrame();
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(Key key)
    {
        Host.InjectKey(key, true);
        Host.RunFrame();
        Host.InjectKey(key, false);
        Host.RunFrame();
    }

    public string PathOf(string relative) => Path.Combine(Folder, relative);

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
