/*
 * Turns an ad type and show result into an analytics event name and sends it, unless the result
 * has no event. Offline, a not-ready result for type value 4 gives "Show_Fail_Inter_NoInterNet".
 */
namespace Vantor.Modules.Common;

public sealed partial class SDKManager
{
    /// <summary>
    /// Indexed by the numeric value of AdType, so the order must match the enum.
    /// </summary>
    private static readonly string[] AdTypeWords = ["Banner", "MRect", "Collapse", "Native", "Inter", "Reward", "AOA", "RewardInter"];

    /// <summary>The analytics event of one ad show result (none for the progress notes above success).</summary>
    public void AddAdsTrackingEvent(AdType adType, ShowAdResultState resultState)
    {
        var name = AdsTrackingEventName(adType, resultState, Internet_IsConnected());
        if (name is not null)
            VantorSDK.Tracking_AddEvent(name, null);
    }

    public static string? AdsTrackingEventName(AdType adType, ShowAdResultState resultState, bool online)
    {
        // A value outside 0 to 7 gives an empty word, not an exception.
        var type = (int)adType is >= 0 and < 8 ? AdTypeWords[(int)adType] : "";
        // Tested before the general failure case so that being offline gets its own name.
        if (resultState == ShowAdResultState.Fail_NotReady)
            return "Show_Fail_" + type + "_" + (online ? "NotReady" : "NoInterNet");
        if (VantorSDK.IsFailed(resultState))
            return "Show_Fail_" + type + "_" + resultState.ToString().Replace("Fail_", "", StringComparison.Ordinal);
        if (resultState == ShowAdResultState.ShowSuccess)
            return "Show_" + type + "_Ads";
        return null;
    }
}
