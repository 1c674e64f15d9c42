using Rubble.Engine.InputSystem;

namespace Rubble.Game.Core;

/// <summary>
/// The tap rule shared by the strike dispatcher and the weapons' own tap handlers: a touch that begins opens
/// the gate (0), one that moves closes it (<see cref="Closed"/>), and only a touch that ends goes on to strike.
/// </summary>
public static class TapGate
{
    /// <summary>Seconds far enough ahead to keep the gate shut for any realistic play time.</summary>
    public const float Closed = 10000f;

    /// <summary>Reads touch 0 and moves <paramref name="timeTouch"/> by its phase; true with the touch when it ended this frame.</summary>
    public static bool TouchEnded(ref float timeTouch, out Touch touch)
    {
        touch = default;
        if (Input.TouchCount == 0) return false;
        touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                timeTouch = 0f;
                return false;
            case TouchPhase.Moved:
                timeTouch = Closed;
                return false;
            case TouchPhase.Ended:
                return true;
            default:
                return false;
        }
    }
}
