/*
 * Connects a rewarded interstitial unit to GoogleFullScreenAd, which holds the loaded ad and
 * forwards its events. Initialize starts the first load, and the load callback reports creation
 * before loading and may show the ad at once. Showing depends on IsAdReady, and an earned reward
 * returns through OnRewarded.
 */
namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's rewarded interstitial unit.</summary>
public sealed class GARewardedInterstitial : RewardBase
{
    private GoogleFullScreenAd? _ad;

    public override AdType AdType => AdType.RewardedInterstitial;

    /// <summary>
    /// Created on first use because the wrapper needs this unit, which a field initializer cannot
    /// reference.
    /// </summary>
    private GoogleFullScreenAd Ad => _ad ??= new GoogleFullScreenAd(this, GoogleAdKind.RewardedInterstitial);

    protected override void Initialize() => LoadAd(false, false);

    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded) =>
        Ad.Load(adUnitId, (ad, response) =>
        {
            OnAdUnitCreatedEvent(AdType, AdUnitId, ad);
            OnLoaded(AdType, AdUnitId, response);
            if (showOnLoaded)
                base.ShowAd(_callShowResultCallback, AdViewPosition.NotDefined, BannerSize.NotDefined, -1, -1, -1);
        });

    public override bool IsAdReady() => Ad.HasAd && Ad.CanShow();

    /// <summary>
    /// An unready ad is answered with Fail_NotReady, so the caller still gets a result.
    /// </summary>
    protected override void ShowAd()
    {
        if (IsAdReady())
            Ad.Show(reward => OnRewarded(AdType, AdUnitId, reward));
        else
            InvokeCallBack(ShowAdResultState.Fail_NotReady, false);
    }

    /// <summary>A full-screen ad closes itself; there is nothing to hide.</summary>
    public override void HideAd() => VantorSDK.Log($"{Prefix} HideAd is not supported for a full-screen ad");

    protected override string GetDebugAdUnitId() => GoogleAdsPlatform.TestIds.RewardedInterstitial;

    protected override void DestroyAdImpl() => Ad.Destroy();
}
