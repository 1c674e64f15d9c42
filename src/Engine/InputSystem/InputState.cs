using System.Numerics;

namespace Rubble.Engine.InputSystem;

/// <summary>
/// What the input backend (or a test) reports for one frame: the first touch, the pointer, keys and the wheel.
/// A touch that is not reported again continues as Stationary until it ends.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _releasedThisFrame = new();
    // Presses and releases not yet shown to a frame. A frame shows one of each per key, so two quick taps
    // reported together reach two frames instead of merging into one.
    private readonly Dictionary<Key, int> _pressesWaiting = new();
    private readonly Dictionary<Key, int> _releasesWaiting = new();
    private Touch? _pending;
    private float _wheelWaiting;
    private Vector2? _lookWaiting;
    private bool _lookInjected;
    private string _pendingText = "";

    public Touch? CurrentTouch { get; private set; }
    public Vector2 PointerPosition { get; set; }
    public float Wheel { get; set; }
    public bool LookButtonDown { get; set; }
    public Vector2 LookDelta { get; set; }
    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>
    /// Whether the pointer was over a UI element when the frame began: decided once, before any component runs,
    /// so what a click does to the UI during the frame cannot change the answer for code that runs after it.
    /// </summary>
    public bool PointerOverUI { get; set; }

    public bool IsDown(Key key) => _down.Contains(key);
    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);
    public bool WasReleased(Key key) => _releasedThisFrame.Contains(key);

    /// <summary>Sets the touch the next frame will see.</summary>
    public void ReportTouch(TouchPhase phase, Vector2 position, Vector2 delta) =>
        _pending = new Touch(0, phase, position, delta);

    /// <summary>Text typed between frames (tests, scripts): the next frame sees it after what the backend typed.</summary>
    public void ReportText(string text) => _pendingText += text;

    /// <summary>
    /// A key went down or up since the last report (reporting the state it is already in does nothing). Every
    /// change counts, however short the press: report them in the order they happened.
    /// </summary>
    public void ReportKey(Key key, bool down)
    {
        if (down && _down.Add(key)) Count(_pressesWaiting, key);
        if (!down && _down.Remove(key)) Count(_releasesWaiting, key);
    }

    private static void Count(Dictionary<Key, int> waiting, Key key) =>
        waiting[key] = waiting.GetValueOrDefault(key) + 1;

    private static void ShowOneEach(Dictionary<Key, int> waiting, HashSet<Key> thisFrame)
    {
        thisFrame.Clear();
        thisFrame.UnionWith(waiting.Keys);
        foreach (var key in thisFrame)
        {
            if (waiting[key] > 1) waiting[key]--;
            else waiting.Remove(key);
        }
    }

    /// <summary>Wheel steps for the next frame, on top of what the device reports (tests, scripts).</summary>
    public void ReportWheel(float steps) => _wheelWaiting += steps;

    /// <summary>A drag with the look button held for the next frame, on top of what the device reports (tests, scripts).</summary>
    public void ReportLookDrag(Vector2 delta) => _lookWaiting = (_lookWaiting ?? Vector2.Zero) + delta;

    /// <summary>Called by the host at the start of every frame, before the backend polls.</summary>
    internal void BeginFrame()
    {
        if (_lookInjected) LookButtonDown = false;
        _lookInjected = false;
        Wheel = 0f;
        LookDelta = Vector2.Zero;
        TypedText = "";
    }

    /// <summary>Called by the host after the backend polled: settles what this frame's touch is.</summary>
    internal void SettleTouch()
    {
        ShowOneEach(_pressesWaiting, _pressedThisFrame);
        ShowOneEach(_releasesWaiting, _releasedThisFrame);
        Wheel += _wheelWaiting;
        _wheelWaiting = 0f;
        if (_lookWaiting is { } look)
        {
            _lookInjected = !LookButtonDown;
            LookButtonDown = true;
            LookDelta += look;
            _lookWaiting = null;
        }
        if (_pendingText.Length > 0)
        {
            TypedText += _pendingText;
            _pendingText = "";
        }
        if (_pending is { } reported)
        {
            CurrentTouch = reported;
            PointerPosition = reported.Position;
            _pending = null;
            return;
        }
        if (CurrentTouch is { } last)
            CurrentTouch = last.Phase is TouchPhase.Ended or TouchPhase.Canceled
                ? null
                : last with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
    }
}
