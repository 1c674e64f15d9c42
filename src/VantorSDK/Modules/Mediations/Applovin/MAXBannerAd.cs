/*
 * Adds to the shared view code what only the banner needs: its width, its adaptive mode and its
 * collapsible events. The view takes the adaptive flag when it is created, so changing the flag
 * later means a new view and a new load.
 */
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.Mediations.Applovin;

/// <summary>The first network's banner: ten reloads per show request, a fixed width unless adaptive.</summary>
public sealed class MAXBannerAd : MaxViewAd
{
    protected override MaxAdFormat Format => MaxAdFormat.Banner;

    protected override void Initialize()
    {
        // Set before the base creates the view, so the larger budget already holds when the first
        // load result arrives.
        _maxRetryTime = 10;
        base.Initialize();
    }

    protected override void CreateView(IMaxLibrary library)
    {
        // CreateView also runs when the adaptive flag changes, so the earlier view under this id
        // is removed first.
        library.DestroyBanner(Format, AdUnitId);
        library.CreateBanner(Format, AdUnitId, _position, _isBannerAdaptive);
        library.SetBannerBackgroundColor(AdUnitId, 0x00000000);
        var width = DeviceUtilities.IsDeviceTablet() || DeviceUtilities.IsLandscape() ? 728 : 320;
        if (!_isBannerAdaptive)
            library.SetBannerWidth(AdUnitId, width);
        VantorSDK.Log($"Banner Created: isAdaptive {_isBannerAdaptive}, width: {width}");
    }

    public override void SetBannerAdaptive(bool isBannerAdaptive)
    {
        if (isBannerAdaptive == _isBannerAdaptive)
            return;
        base.SetBannerAdaptive(isBannerAdaptive);
        // Before set-up only the flag is stored; CreateView reads it later.
        if (!Initialized || Library is not { } library)
            return;
        CreateView(library);
        LoadAd(_isMarkShowing, false);
    }

    public override AdRect GetBannerSize()
    {
        if (Library is not { } library)
            return AdRect.Zero;
        var layout = library.GetBannerLayout(Format, AdUnitId);
        var density = library.ScreenDensity;
        // Converts to pixels: a 320 by 50 layout at density 2 gives 640 by 100. Only the layout's
        // size is used; the place comes from _position.
        return CalculateBannerSize(_position, layout.width * density, layout.height * density);
    }

    protected override void Expanded(string id, MaxAdInfo info) => OnFullScreenDisplayed(AdType.BannerCollapsible, id, info);

    protected override void Collapsed(string id, MaxAdInfo info) => OnFullScreenClosed(AdType.BannerCollapsible, id, info);
}
