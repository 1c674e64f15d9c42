using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.UI;

/// <summary>
/// The desktop's play keys: P pauses the world (the interface keeps working), T halves the time scale and
/// restores it, N steps one frame while paused, H hides every canvas for a clean picture (F12 still saves a
/// screenshot) and F1 shows the keys.
/// </summary>
public sealed class PlayControls : Component
{
    public const float SlowMotionScale = 0.5f;

    public SceneObject? pausedLabel;
    public SceneObject? slowLabel;
    public SceneObject? helpOverlay;

    public bool Paused { get; private set; }
    public bool SlowMotion { get; private set; }
    public bool UiHidden { get; private set; }

    private bool stepping;
    private readonly Dictionary<CanvasGroup, (float alpha, bool blocks, bool interactable)> hiddenGroups = [];

    private float RunningScale => SlowMotion ? SlowMotionScale : 1f;

    protected override void Update()
    {
        // A frame step lets exactly one frame run, then the world stops again.
        if (stepping)
        {
            stepping = false;
            if (Paused) Time.TimeScale = 0f;
        }
        if (Input.GetKeyDown(Key.P)) TogglePause();
        if (Input.GetKeyDown(Key.T)) ToggleSlowMotion();
        if (Input.GetKeyDown(Key.N)) StepFrame();
        if (Input.GetKeyDown(Key.H)) ToggleUi();
        if (Input.GetKeyDown(Key.F1) && helpOverlay is not null)
        {
            if (PopUpEvent.Showing(helpOverlay)) PopUpEvent.Hide(helpOverlay);
            else PopUpEvent.Show(helpOverlay);
        }
    }

    protected override void OnDestroy()
    {
        // The time scale belongs to the engine clock, which outlives the scene: the next scene starts at full speed.
        if (Paused || SlowMotion) Time.TimeScale = 1f;
    }

    public void TogglePause()
    {
        Paused = !Paused;
        Time.TimeScale = Paused ? 0f : RunningScale;
        pausedLabel?.SetActive(Paused);
        Log.Info(Paused ? "Paused" : "Resumed");
    }

    public void ToggleSlowMotion()
    {
        SlowMotion = !SlowMotion;
        if (!Paused) Time.TimeScale = RunningScale;
        slowLabel?.SetActive(SlowMotion);
        Log.Info(SlowMotion ? "Slow motion: On" : "Slow motion: Off");
    }

    public void StepFrame()
    {
        if (!Paused) return;
        Time.TimeScale = RunningScale;
        stepping = true;
    }

    /// <summary>Hides or shows every canvas by its group, so the panels keep running (cooldowns, timers) unseen.</summary>
    public void ToggleUi()
    {
        UiHidden = !UiHidden;
        if (!UiHidden)
        {
            foreach (var (group, was) in hiddenGroups)
                if (group.SceneObject is { IsDestroyed: false }) (group.Alpha, group.BlocksRaycasts, group.Interactable) = was;
            hiddenGroups.Clear();
            return;
        }
        foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>())
        {
            var group = canvas.GetComponent<CanvasGroup>() ?? canvas.SceneObject.AddComponent<CanvasGroup>();
            hiddenGroups[group] = (group.Alpha, group.BlocksRaycasts, group.Interactable);
            (group.Alpha, group.BlocksRaycasts, group.Interactable) = (0f, false, false);
        }
    }
}
