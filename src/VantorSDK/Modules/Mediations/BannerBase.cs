/*
 * Remembers whether a banner is wanted on screen and acts on it when loads finish. ShowAd sets
 * _isMarkShowing and HideAd clears it; OnLoaded reads it to choose between hiding, reporting a
 * refresh and showing. Network classes override HideAd and SetPosition to move the real view, and
 * call the base so that this state stays right. CalculateBannerSize is a separate helper that
 * turns a position and pixel size into a screen rectangle.
 */
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.Mediations;

/// <summary>Banner-shaped units: a unit asked to show keeps the request and shows itself once it has an ad.</summary>
public abstract class BannerBase : AdBase
{
    protected AdViewPosition _position = AdViewPosition.BottomCenter;
    protected bool _isBannerAdaptive;

    /// <summary>Asked to show and not hidden since.</summary>
    protected bool _isMarkShowing;

    public override AdType AdType => AdType.Banner;

    public AdViewPosition Position => _position;

    public abstract AdRect GetBannerSize();

    public virtual void SetPosition(AdViewPosition position) => _position = position;

    public virtual void SetBannerAdaptive(bool isBannerAdaptive) => _isBannerAdaptive = isBannerAdaptive;

    public override bool ShowAd(Action<ShowAdResultState>? onResult, AdViewPosition overridePosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize)
    {
        // Set before the base runs, so the request survives when no ad is ready yet and OnLoaded
        // can fulfil it.
        _isMarkShowing = true;
        // NotDefined keeps the position chosen earlier.
        if (overridePosition != AdViewPosition.NotDefined)
            SetPosition(overridePosition);
        return base.ShowAd(onResult, overridePosition, bannerSize, offsetX, offsetY, iconSize);
    }

    protected internal override void OnLoaded(AdType adType, string adUnitId, object? data)
    {
        base.OnLoaded(adType, adUnitId, data);
        // A destroyed unit must not be shown or hidden again by a late load result.
        if (IsDestroyed)
            return;
        // Three cases: not wanted, so keep it hidden; already on screen, so this was a refresh;
        // wanted but not yet showing, so show it now. The last calls the base directly with the
        // stored callback, since the request and position are already recorded.
        if (!_isMarkShowing)
            HideAd();
        else if (IsShowing)
            OnAutoRefreshed(adType, _position, adUnitId, data);
        else
            base.ShowAd(_callShowResultCallback, _position, _isBannerAdaptive ? BannerSize.BannerAdaptive : BannerSize.Banner, 0, 0, 0);
    }

    protected internal override void OnFailToLoad(AdType adType, string adUnitId, object? error)
    {
        base.OnFailToLoad(adType, adUnitId, error);
        // A failure while a banner is on screen is reported as a failed refresh as well as a
        // failed load.
        if (IsShowing)
            OnAutoRefreshFail(adType, _position, adUnitId, error);
    }

    /// <summary>The shared part of every banner hide; network banners call it first.</summary>
    public override void HideAd()
    {
        // Only a hide that ends a show request is reported, so repeated hides, or the one OnLoaded
        // makes for an unwanted banner, raise nothing.
        if (_isMarkShowing)
            OnHidden(AdType, AdUnitId, null);
        _isMarkShowing = false;
    }

    /// <summary>Places a banner of that pixel size at a position inside the screen's safe area (origin bottom-left).</summary>
    public static AdRect CalculateBannerSize(AdViewPosition position, float widthInPixels, float heightInPixels)
    {
        var screenWidth = (float)DeviceUtilities.Bridge.ScreenWidth;
        var screenHeight = (float)DeviceUtilities.Bridge.ScreenHeight;
        var safe = DeviceUtilities.Bridge.SafeArea;
        var left = safe.x;
        // Reduces to the safe area's right edge minus the width: with x 0, safe width 1080 and
        // banner width 320 it gives 760.
        var right = screenWidth - widthInPixels - (screenWidth - (safe.x + safe.width));
        // The centre values use the whole screen, not the safe area, and integer division drops
        // the half pixel: (1080 - 321) / 2 gives 379.
        var centreX = (float)(((int)screenWidth - (int)widthInPixels) / 2);
        // The safe area's upper edge minus the height, as y grows upwards: safe y 100, height 2200
        // and a banner of 50 give 2250.
        var top = screenHeight - heightInPixels - (screenHeight - (safe.y + safe.height));
        var bottom = safe.y;
        var centreY = (float)(((int)screenHeight - (int)heightInPixels) / 2);
        float x, y;
        switch (position)
        {
            case AdViewPosition.TopLeft: (x, y) = (left, top); break;
            case AdViewPosition.TopCenter: (x, y) = (centreX, top); break;
            case AdViewPosition.TopRight: (x, y) = (right, top); break;
            case AdViewPosition.Centered: (x, y) = (centreX, centreY); break;
            case AdViewPosition.CenterLeft: (x, y) = (left, centreY); break;
            case AdViewPosition.CenterRight: (x, y) = (right, centreY); break;
            case AdViewPosition.BottomLeft: (x, y) = (left, bottom); break;
            case AdViewPosition.BottomCenter: (x, y) = (centreX, bottom); break;
            case AdViewPosition.BottomRight: (x, y) = (right, bottom); break;
            default:
                // Reached by values outside the nine named places, such as NotDefined; the
                // rectangle then sits at the origin.
                VantorSDK.LogWarning("Custom AdPosition requires manual offsets.");
                (x, y) = (0, 0);
                break;
        }
        VantorSDK.Log($"x:{x} y:{y} w:{widthInPixels} h:{heightInPixels}");
        return new AdRect(x, y, widthInPixels, heightInPixels);
    }
}
