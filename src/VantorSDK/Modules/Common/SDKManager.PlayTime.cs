/*
 * Sends play-time milestones from a coroutine that OnSingletonAwake starts. Each wait counts from
 * the previous event, not from launch: 60 + 240 = 300 s gives the 5-minute event, and the six
 * waits add up to 3600 s.
 */
using System.Collections;
using Rubble.Engine.Routines;

namespace Vantor.Modules.Common;

public sealed partial class SDKManager
{
    /// <summary>Game-time waits (they stand still at time scale 0) and the event sent after each.</summary>
    private static readonly (float Wait, string Event)[] PlayTimeEvents =
    [
        (60f, "TimePlay_1_min"),
        (240f, "TimePlay_5_min"),
        (300f, "TimePlay_10_min"),
        (300f, "TimePlay_15_min"),
        (900f, "TimePlay_30_min"),
        (1800f, "TimePlay_1_hour"),
    ];

    private IEnumerator PlayTimeRoutine()
    {
        foreach (var (wait, eventName) in PlayTimeEvents)
        {
            yield return new WaitForSeconds(wait);
            VantorSDK.Tracking_AddEvent(eventName, null);
        }
    }
}
