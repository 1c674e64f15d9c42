namespace Rubble.Engine.InputSystem;

/// <summary>
/// Turns what a keyboard device tells between two frames into key reports: the presses it queued (in order, even
/// for keys already released again) and which keys are down now. A press shorter than a frame still counts, and
/// so does each of several quick presses of one key.
/// </summary>
public static class KeyboardReport
{
    public static void Apply(InputState state, IEnumerable<Key> pressedSinceLastPoll, IEnumerable<Key> keys, Func<Key, bool> isDownNow)
    {
        foreach (var key in pressedSinceLastPoll)
        {
            // A key we still think is down was let go in between: its release came first.
            if (state.IsDown(key)) state.ReportKey(key, false);
            state.ReportKey(key, true);
        }
        foreach (var key in keys) state.ReportKey(key, isDownNow(key));
    }
}
