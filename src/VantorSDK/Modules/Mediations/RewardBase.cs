/*
 * Guards rewards with a clock: ShowAd stores the time of the request, and OnRewarded passes the
 * reward to AdBase only when enough time has gone by, otherwise it tracks and logs the refusal.
 */
using System.Globalization;

namespace Vantor.Modules.Mediations;

/// <summary>Rewarded units: a reward counts only when it comes at least five seconds after the show request.</summary>
public abstract class RewardBase : AdBase
{
    public const float MIN_REWARDED_AD_TIME = 5.0f;

    protected double _showAdTimeMark = double.NegativeInfinity;

    public override AdType AdType => AdType.Rewarded;

    public override bool ShowAd(Action<ShowAdResultState>? onResult, AdViewPosition overridePosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize)
    {
        // Set before the base call, so a show that fails also restarts the wait.
        _showAdTimeMark = AdClock.Now;
        return base.ShowAd(onResult, overridePosition, bannerSize, offsetX, offsetY, iconSize);
    }

    protected internal override void OnRewarded(AdType adType, string adUnitId, object? reward)
    {
        if (IsDestroyed)
            return;
        // A show at 100.0 refuses a reward at 104.9 and accepts one at 105.0.
        var elapsed = AdClock.Now - _showAdTimeMark;
        if (elapsed >= MIN_REWARDED_AD_TIME)
        {
            base.OnRewarded(adType, adUnitId, reward);
            return;
        }
        VantorSDK.Tracking_AddEvent("Rewarded_Not_Eligible", null);
        VantorSDK.LogWarning("Rewarded Ad not eligible for reward. "
                             + string.Format(CultureInfo.InvariantCulture, "Time Valid: {0} ({1})", false, elapsed));
    }
}
