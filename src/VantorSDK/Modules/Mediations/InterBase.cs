/*
 * Adds lifetime show counting to interstitial units: the base callback runs first, then a
 * ShowSuccess result raises the stored count by one and sends an analytics event named after the
 * new count.
 */
using Vantor.Modules.Savegame;

namespace Vantor.Modules.Mediations;

/// <summary>Interstitial units: every shown interstitial counts towards a lifetime total kept in the player cache.</summary>
public abstract class InterBase : AdBase
{
    public const string InterShowCountKey = "interShowCount";

    public override AdType AdType => AdType.Interstitial;

    public static int SuccessShowCount
    {
        get => PlayerDataCache.GetData(InterShowCountKey, 0);
        private set => PlayerDataCache.SetData(InterShowCountKey, value);
    }

    protected override void InvokeCallBack(ShowAdResultState result, bool clean)
    {
        base.InvokeCallBack(result, clean);
        if (result != ShowAdResultState.ShowSuccess)
            return;
        var count = SuccessShowCount + 1;
        SuccessShowCount = count;
        // Counts 1 to 10 get their own event name, so 3 gives Show_Inter_Ads_3_Times, while 11 and
        // above share Show_Inter_Ads_10Plus_Times.
        VantorSDK.Tracking_AddEvent(count <= 10 ? $"Show_Inter_Ads_{count}_Times" : "Show_Inter_Ads_10Plus_Times", null);
    }
}
