/*
 * Loads and shows an app-open ad and refuses one that is too old. Each load moves _expireTime four
 * hours ahead; readiness and both ShowAd methods compare it with the clock. A show request that
 * finds an expired ad starts a new load and fails with Fail_Expired, so the caller has to ask
 * again.
 */
namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's app-open unit.</summary>
public sealed class GAAppOpen : AoaBase
{
    private GoogleFullScreenAd? _ad;

    /// <summary>A loaded app-open ad is good for four hours.</summary>
    public static readonly TimeSpan ExpiryTime = TimeSpan.FromHours(4);

    /// <summary>
    /// Starts at the minimum, so nothing counts as fresh until a load has set it.
    /// </summary>
    private DateTimeOffset _expireTime = DateTimeOffset.MinValue;

    private static DateTimeOffset Now => AdClock.Provider.GetLocalNow();

    /// <summary>
    /// Created on first use, and the expiry handler is attached at that moment, before any load can
    /// start. Use this property and not _ad, which may still be null.
    /// </summary>
    private GoogleFullScreenAd Ad
    {
        get
        {
            if (_ad is null)
            {
                _ad = new GoogleFullScreenAd(this, GoogleAdKind.AppOpen);
                _ad.Loaded += () => _expireTime = Now + ExpiryTime;
            }
            return _ad;
        }
    }

    protected override void Initialize() => LoadAd(false, false);

    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded) =>
        Ad.Load(adUnitId, (ad, response) =>
        {
            // The created event goes out before the loaded one, so listeners know the ad object
            // first.
            OnAdUnitCreatedEvent(AdType, AdUnitId, ad);
            OnLoaded(AdType, AdUnitId, response);
            if (showOnLoaded)
                base.ShowAd(_callShowResultCallback, AdViewPosition.NotDefined, BannerSize.NotDefined, -1, -1, -1);
        });

    /// <summary>
    /// The limit itself is already too late: an ad loaded at 10:00 is not ready at exactly 14:00.
    /// </summary>
    public override bool IsAdReady() => Ad.HasAd && Ad.CanShow() && Now < _expireTime;

    /// <summary>An expired ad is reported as such to the request, and a fresh one is loaded.</summary>
    public override bool ShowAd(Action<ShowAdResultState>? onResult, AdViewPosition overridePosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize)
    {
        // With no ad held there is nothing to expire, so the base handles the request like a fresh
        // one.
        if (!Ad.HasAd || Now < _expireTime)
            return base.ShowAd(onResult, overridePosition, bannerSize, offsetX, offsetY, iconSize);
        // Stored first, because InvokeCallBack takes no callback argument and the base method that
        // normally receives it is bypassed here.
        _callShowResultCallback = onResult;
        LoadAd(false, false);
        InvokeCallBack(ShowAdResultState.Fail_Expired, false);
        return false;
    }

    protected override void ShowAd()
    {
        // Checks the age again at the moment of showing, since this method can be reached without
        // the check above.
        if (Now >= _expireTime)
        {
            LoadAd(false, false);
            InvokeCallBack(ShowAdResultState.Fail_Expired, false);
        }
        else if (IsAdReady())
            Ad.Show(null);
        else
            InvokeCallBack(ShowAdResultState.Fail_NotReady, false);
    }

    /// <summary>A full-screen ad closes itself; there is nothing to hide.</summary>
    public override void HideAd() => VantorSDK.Log($"{Prefix} HideAd is not supported for a full-screen ad");

    protected override string GetDebugAdUnitId() => GoogleAdsPlatform.TestIds.AppOpen;

    protected override void DestroyAdImpl() => Ad.Destroy();
}
