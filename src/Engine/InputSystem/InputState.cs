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
    // Presses and releases a frame has already seen; ones reported between frames (tests) wait for the next.
    private readonly HashSet<Key> _seenPressed = new();
    private readonly HashSet<Key> _seenReleased = new();
    private Touch? _pending;

    public Touch? CurrentTouch { get; private set; }
    public Vector2 PointerPosition { get; set; }
    public float Wheel { get; set; }
    public bool LookButtonDown { get; set; }
    public Vector2 LookDelta { get; set; }
    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    public bool IsDown(Key key) => _down.Contains(key);
    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);
    public bool WasReleased(Key key) => _releasedThisFrame.Contains(key);

    /// <summary>Sets the touch the next frame will see.</summary>
    public void ReportTouch(TouchPhase phase, Vector2 position, Vector2 delta) =>
        _pending = new Touch(0, phase, position, delta);

    public void ReportKey(Key key, bool down)
    {
        if (down && _down.Add(key)) _pressedThisFrame.Add(key);
        if (!down && _down.Remove(key)) _releasedThisFrame.Add(key);
    }

    /// <summary>Called by the host at the start of every frame, before the backend polls.</summary>
    internal void BeginFrame()
    {
        _pressedThisFrame.ExceptWith(_seenPressed);
        _releasedThisFrame.ExceptWith(_seenReleased);
        Wheel = 0f;
        LookDelta = Vector2.Zero;
        TypedText = "";
    }

    /// <summary>Called by the host after the backend polled: settles what this frame's touch is.</summary>
    internal void SettleTouch()
    {
        _seenPressed.Clear();
        _seenPressed.UnionWith(_pressedThisFrame);
        _seenReleased.Clear();
        _seenReleased.UnionWith(_releasedThisFrame);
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
