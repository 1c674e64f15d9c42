/*
 * Drives a library-owned view for both view formats. Initialize creates the view and then
 * subscribes to the format's callbacks; the private handlers forward them to the unit's
 * notifications, where BannerBase decides whether to show or hide. Subclasses supply the format
 * and the way the view is created. DestroyAdImpl undoes all of this in reverse.
 */
namespace Vantor.Modules.Mediations.Applovin;

/// <summary>
/// What the first network's banner and medium rectangle share: a library view made at set-up that loads and
/// refreshes by itself, so the unit sends no load request of its own at start.
/// </summary>
public abstract class MaxViewAd : BannerBase
{
    /// <summary>
    /// Null until Initialize has found a library, and again after destruction.
    /// </summary>
    private MaxCallbacks? _callbacks;

    protected static IMaxLibrary? Library => MaxPlatform.Library;

    protected abstract MaxAdFormat Format { get; }

    protected abstract void CreateView(IMaxLibrary library);

    protected override void Initialize()
    {
        // With no library there is no view and no subscription, and later library calls are
        // skipped by their null checks.
        if (Library is not { } library)
            return;
        CreateView(library);
        _callbacks = library.Callbacks(Format);
        _callbacks.OnAdLoadedEvent += Loaded;
        _callbacks.OnAdLoadFailedEvent += LoadFailed;
        _callbacks.OnAdClickedEvent += Clicked;
        _callbacks.OnAdRevenuePaidEvent += RevenuePaid;
        // Expanded and Collapsed are virtual, so this subscribes the subclass's override where
        // there is one.
        _callbacks.OnAdExpandedEvent += Expanded;
        _callbacks.OnAdCollapsedEvent += Collapsed;
    }

    /// <summary>
    /// Both flags are ignored, because the library keeps one view per id and reloads it in place.
    /// </summary>
    protected override void LoadAd(string adUnitId, bool createNew, bool showOnLoaded) => Library?.LoadBanner(Format, adUnitId);

    /// <summary>
    /// Answers from the unit's own flags; the library is not asked.
    /// </summary>
    public override bool IsAdReady() => Initialized && _isLoaded;

    protected override void ShowAd()
    {
        Library?.ShowBanner(Format, AdUnitId);
        // The view formats' displayed event is not subscribed to, so the unit reports the display
        // itself.
        OnDisplayed(AdType, AdUnitId, null);
    }

    public override void HideAd()
    {
        // The base goes first: it raises the hidden notification and clears the show request.
        base.HideAd();
        Library?.HideBanner(Format, AdUnitId);
    }

    public override void SetPosition(AdViewPosition position)
    {
        base.SetPosition(position);
        // Before set-up the position is only stored, and CreateView passes it to the new view.
        if (Initialized)
            Library?.UpdateBannerPosition(Format, AdUnitId, position);
    }

    protected override string GetDebugAdUnitId() => "debug";

    protected override void DestroyAdImpl()
    {
        // Hides while the callbacks and the view still exist, so a banner that was asked to show
        // reports hidden before it goes.
        HideAd();
        if (_callbacks is not null)
        {
            _callbacks.OnAdLoadedEvent -= Loaded;
            _callbacks.OnAdLoadFailedEvent -= LoadFailed;
            _callbacks.OnAdClickedEvent -= Clicked;
            _callbacks.OnAdRevenuePaidEvent -= RevenuePaid;
            _callbacks.OnAdExpandedEvent -= Expanded;
            _callbacks.OnAdCollapsedEvent -= Collapsed;
            _callbacks = null;
        }
        Library?.DestroyBanner(Format, AdUnitId);
    }

    protected virtual void Expanded(string id, MaxAdInfo info)
    {
    }

    protected virtual void Collapsed(string id, MaxAdInfo info)
    {
    }

    private void Loaded(string id, MaxAdInfo info) => OnLoaded(AdType, id, info);
    private void LoadFailed(string id, MaxErrorInfo error) => OnFailToLoad(AdType, id, error);
    private void Clicked(string id, MaxAdInfo info) => OnClicked(AdType, id, info);

    private void RevenuePaid(string id, MaxAdInfo info) =>
        OnPaid(AdType, info.AdUnitIdentifier, info.Revenue, "USD", "AppLovin", info.NetworkName, info.AdFormat);
}
