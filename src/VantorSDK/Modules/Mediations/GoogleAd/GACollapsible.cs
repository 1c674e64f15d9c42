namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>
/// The second network's collapsible banner: placed at the top or the bottom, and each shown ad gets a fresh view
/// and request once it is hidden.
/// </summary>
public sealed class GACollapsible : GABanner
{
    private bool hasShown;

    public override AdType AdType => AdType.BannerCollapsible;

    protected override GoogleAdPosition LibraryPosition =>
        _position == AdViewPosition.TopCenter ? GoogleAdPosition.Top : GoogleAdPosition.Bottom;

    protected override GoogleAdRequest NewRequest()
    {
        var request = new GoogleAdRequest();
        request.Extras["collapsible"] = _position == AdViewPosition.TopCenter ? "top" : "bottom";
        return request;
    }

    protected override void OnViewLoaded()
    {
        VantorSDK.Log(_bannerView!.IsCollapsible() ? "GACollapsible is collapsible." : "GACollapsible is not collapsible.");
        base.OnViewLoaded();
    }

    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded)
    {
        hasShown = false;
        base.LoadAd(adUnitId, showOnLoaded, showOnLoaded);
    }

    protected override void ShowAd()
    {
        hasShown = true;
        base.ShowAd();
    }

    public override void HideAd()
    {
        base.HideAd();
        if (!hasShown)
            return;
        hasShown = false;
        _bannerView?.Hide();
        DestroyView();
        VantorSDK.Log($"{GetType().Name}.HideAd called destroy banner!");
        LoadAd(false, false);
    }
}
