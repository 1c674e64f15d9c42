using System.Numerics;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;

namespace Rubble.App.Scripting;

/// <summary>
/// Plays a parsed script against a host, one step before each frame: waits count unscaled frame time, taps and
/// drags become touch 0, screenshots are taken between frames, and other names go to <see cref="ScriptCommands"/>.
/// A script starts once the first scene is in, unless it says where to wait for it with "loaded": the lines
/// before that run from the first frame, over the loading screen.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frames a drag takes from press to release.</summary>
    public const int DragFrames = 12;

    public const string LoadedCommand = "loaded";

    private readonly GameHost _host;
    private readonly IEnumerator<bool> _steps;
    private readonly Func<bool> _firstSceneIn;

    public ScriptRunner(GameHost host, IReadOnlyList<ScriptCommand> commands, Func<bool>? firstSceneIn = null)
    {
        _host = host;
        _firstSceneIn = firstSceneIn ?? (() => true);
        _steps = Steps(commands).GetEnumerator();
    }

    public bool Finished { get; private set; }
    public ScriptCommand? Current { get; private set; }

    /// <summary>Runs the script up to its next frame boundary; call before each frame.</summary>
    public void BeforeFrame()
    {
        if (Finished) return;
        if (!_steps.MoveNext()) Finished = true;
    }

    private IEnumerable<bool> Steps(IReadOnlyList<ScriptCommand> commands)
    {
        if (!commands.Any(c => c.Name == LoadedCommand))
            foreach (var frame in UntilFirstSceneIn()) yield return frame;
        foreach (var command in commands)
        {
            Current = command;
            foreach (var frame in Run(command)) yield return frame;
            if (_host.QuitRequested) yield break;
        }
        Current = null;
    }

    private IEnumerable<bool> Run(ScriptCommand c)
    {
        switch (c.Name)
        {
            case "wait":
            {
                // Frame time as the game sees it (each frame counts at most the clock's maximum delta), so a
                // slow loading frame does not swallow the wait and leave nothing drawn after it.
                var seconds = c.Number(0);
                var waited = 0.0;
                while (waited + 1e-6 < seconds)
                {
                    yield return true;
                    waited += _host.Clock.UnscaledDeltaTime;
                }
                break;
            }
            case "tap":
            {
                var p = new Vector2(c.Number(0), c.Number(1));
                _host.InjectTouch(TouchPhase.Began, p);
                yield return true;
                _host.InjectTouch(TouchPhase.Ended, p);
                yield return true;
                break;
            }
            case "drag":
            {
                var from = new Vector2(c.Number(0), c.Number(1));
                var to = new Vector2(c.Number(2), c.Number(3));
                _host.InjectTouch(TouchPhase.Began, from);
                yield return true;
                var last = from;
                for (var i = 1; i <= DragFrames; i++)
                {
                    var p = Vector2.Lerp(from, to, (float)i / DragFrames);
                    _host.InjectTouch(TouchPhase.Moved, p, p - last);
                    last = p;
                    yield return true;
                }
                _host.InjectTouch(TouchPhase.Ended, to);
                yield return true;
                break;
            }
            case "screenshot":
                if (!_host.Renderer.SaveScreenshot(c.Arguments[0]))
                    Log.Warning($"Script line {c.Line}: no screenshot written to {c.Arguments[0]} (no window or nothing drawn yet).");
                break;
            case "quit":
                _host.Quit();
                break;
            case LoadedCommand:
                foreach (var frame in UntilFirstSceneIn()) yield return frame;
                break;
            default:
                foreach (var frame in RunHook(c)) yield return frame;
                break;
        }
    }

    private IEnumerable<bool> UntilFirstSceneIn()
    {
        while (!_firstSceneIn()) yield return true;
    }

    private static IEnumerable<bool> RunHook(ScriptCommand c)
    {
        if (!ScriptCommands.TryGet(c.Name, out var handler))
        {
            Log.Warning($"Script line {c.Line}: unknown command '{c.Name}' (nothing registered it); skipped.");
            yield break;
        }
        // A routine command runs lazily, so it can fail on any of its frames, not only when it is called.
        IEnumerator<object?>? steps = null;
        try
        {
            while (true)
            {
                bool more;
                try
                {
                    steps ??= handler(c.Arguments)?.GetEnumerator();
                    more = steps?.MoveNext() ?? false;
                }
                catch (Exception e)
                {
                    Log.Warning($"Script line {c.Line}: '{c}' failed: {e.Message}");
                    yield break;
                }
                if (!more) yield break;
                yield return true;
            }
        }
        finally
        {
            steps?.Dispose();
        }
    }
}
