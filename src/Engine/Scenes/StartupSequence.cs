using Rubble.Engine.Core;
using Rubble.Engine.Logging;

namespace Rubble.Engine.Scenes;

/// <summary>
/// Gets the game from an open window to its first scene without a frozen picture: the frame it is made on only
/// draws (a loading screen, say), each later frame runs one step, and when all are done the first scene loads.
/// <see cref="Progress"/> reports 0 to 1 after every step; <see cref="Finished"/> runs once the first scene has
/// drawn a frame, and the sequence then removes itself. Put it on an object that survives scene loads.
/// </summary>
public sealed class StartupSequence : Component
{
    private int _next;
    private bool _ranCurrent;
    private bool _drawnOnce;
    private bool _loaded;
    private bool _shown;

    public List<StartupStep> Steps { get; } = [];
    /// <summary>Loads the first scene; called once, after the last step.</summary>
    public Action? LoadFirstScene { get; set; }
    public Action<float, string>? Progress { get; set; }
    public Action? Finished { get; set; }

    /// <summary>True from the start until the first scene is in and has been drawn once.</summary>
    public bool IsRunning => !_shown;

    protected internal override void Update()
    {
        if (!_drawnOnce)
        {
            // Nothing on the first frame but drawing it: the screen shows before any work is done.
            _drawnOnce = true;
            return;
        }
        if (_loaded)
        {
            // The first scene has had its first frame: what it shows is on screen, the loading screen can go.
            _shown = true;
            Finished?.Invoke();
            SceneObject.Destroy(this);
            return;
        }
        if (_next < Steps.Count)
        {
            var step = Steps[_next];
            if (step.Run is { } run && !_ranCurrent)
            {
                run();
                _ranCurrent = true;
            }
            if (step.IsDone is { } done && !done()) return;
            _next++;
            _ranCurrent = false;
            Progress?.Invoke((float)_next / (Steps.Count + 1), _next < Steps.Count ? Steps[_next].Label : "");
            return;
        }
        Log.Info("Start-up: loading the first scene.");
        _loaded = true;
        LoadFirstScene?.Invoke();
    }
}
