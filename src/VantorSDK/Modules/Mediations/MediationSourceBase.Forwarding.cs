/*
 * Passes the events of a source's ad units on to the source's own events, with MediationSource as
 * first argument so a listener on several networks can tell them apart. AddAdUnit calls Subscribe
 * before it initializes the unit, so events raised during initialization are forwarded too, and
 * DestroyUnit detaches the handlers before the unit is destroyed. The handlers run synchronously
 * inside the unit's event, and most are virtual so that a network can convert its own data first.
 */
namespace Vantor.Modules.Mediations;

// Unit events re-raised with the source in front; networks override the load, load-failure and
// display-failure forwarders to wrap their own result objects into the SDK's records.
public abstract partial class MediationSourceBase<T>
{
    public event Action<MediationSource, AdType, string, object?>? OnAdUnitCreated;
    public event Action<MediationSource, AdType, string, AdLoadedInfo?>? OnAdLoaded;
    public event Action<MediationSource, AdType, AdViewPosition, string, AdLoadedInfo?>? OnAdAutoRefreshed;
    public event Action<MediationSource, AdType, string, AdFailedToLoadInfo?>? OnAdFailToLoad;
    public event Action<MediationSource, AdType, AdViewPosition, string, AdFailedToLoadInfo?>? OnAdFailAutoRefresh;
    /// <summary>
    /// Raised by ShowAd itself and not by a unit, before the unit is asked to show, so it also
    /// fires for a show that then fails.
    /// </summary>
    public event Action<MediationSource, AdType, string, object?>? OnAdCallShow;
    public event Action<MediationSource, AdType, string, object?>? OnAdDisplayed;
    public event Action<MediationSource, AdType, string, object?>? OnAdFullScreenDisplayed;
    public event Action<MediationSource, AdType, string, object?>? OnAdFullScreenClosed;
    public event Action<MediationSource, AdType, string, AdFailToDisplayInfo?>? OnAdFailToDisplay;
    public event Action<MediationSource, AdType, string, object?>? OnAdClicked;
    public event Action<MediationSource, AdType, string, object?>? OnAdHidden;
    public event Action<MediationSource, AdType, string, object?>? OnAdRewarded;
    public event Action<MediationSource, AdType, string, object?>? OnAdImpressionRecorded;
    public event Action<MediationSource, AdType, string, double, string, string, string, string>? OnAdPaid;
    public event Action<MediationSource, AdType, bool>? OnAdAvailabilityChanged;

    /// <summary>
    /// The two lists must name the same handlers: one missing from the removal list would keep
    /// forwarding after DestroyUnit. Virtual handlers bind to the network's override in both lists,
    /// so removal finds the delegate that was added. Adding twice without removing would forward
    /// each event twice.
    /// </summary>
    private void Subscribe(AdBase unit, bool on)
    {
        if (on)
        {
            unit.OnAdUnitCreated += AdUnit_OnAdUnitCreated;
            unit.OnAdImpressionRecorded += AdUnit_OnAdImpressionRecorded;
            unit.OnAdRewarded += AdUnit_OnAdRewarded;
            unit.OnAdHidden += AdUnit_OnAdHidden;
            unit.OnAdClicked += AdUnit_OnAdClicked;
            unit.OnAdFailToDisplay += AdUnit_OnAdFailToDisplay;
            unit.OnAdFullScreenClosed += AdUnit_OnAdFullScreenClosed;
            unit.OnAdFullScreenDisplayed += AdUnit_OnAdFullScreenDisplayed;
            unit.OnAdFailToLoad += AdUnit_OnAdFailToLoad;
            unit.OnAdFailAutoRefresh += AdUnit_OnAdFailAutoRefresh;
            unit.OnAdLoaded += AdUnit_OnAdLoaded;
            unit.OnAdAutoRefreshed += AdUnit_OnAdAutoRefreshed;
            unit.OnAdDisplayed += AdUnit_OnAdDisplayed;
            unit.OnAdAvailabilityChanged += AdUnit_OnAdAvailabilityChanged;
            unit.OnAdPaid += AdUnit_OnAdPaid;
            return;
        }
        unit.OnAdUnitCreated -= AdUnit_OnAdUnitCreated;
        unit.OnAdImpressionRecorded -= AdUnit_OnAdImpressionRecorded;
        unit.OnAdRewarded -= AdUnit_OnAdRewarded;
        unit.OnAdHidden -= AdUnit_OnAdHidden;
        unit.OnAdClicked -= AdUnit_OnAdClicked;
        unit.OnAdFailToDisplay -= AdUnit_OnAdFailToDisplay;
        unit.OnAdFullScreenClosed -= AdUnit_OnAdFullScreenClosed;
        unit.OnAdFullScreenDisplayed -= AdUnit_OnAdFullScreenDisplayed;
        unit.OnAdFailToLoad -= AdUnit_OnAdFailToLoad;
        unit.OnAdFailAutoRefresh -= AdUnit_OnAdFailAutoRefresh;
        unit.OnAdLoaded -= AdUnit_OnAdLoaded;
        unit.OnAdAutoRefreshed -= AdUnit_OnAdAutoRefreshed;
        unit.OnAdDisplayed -= AdUnit_OnAdDisplayed;
        unit.OnAdAvailabilityChanged -= AdUnit_OnAdAvailabilityChanged;
        unit.OnAdPaid -= AdUnit_OnAdPaid;
    }

    protected virtual void AdUnit_OnAdUnitCreated(AdType type, string id, object? data) => OnAdUnitCreated?.Invoke(MediationSource, type, id, data);

    protected virtual void AdUnit_OnAdImpressionRecorded(AdType type, string id, object? data) =>
        OnAdImpressionRecorded?.Invoke(MediationSource, type, id, data);

    protected virtual void AdUnit_OnAdRewarded(AdType type, string id, object? data) => OnAdRewarded?.Invoke(MediationSource, type, id, data);

    protected virtual void AdUnit_OnAdHidden(AdType type, string id, object? data) => OnAdHidden?.Invoke(MediationSource, type, id, data);

    protected virtual void AdUnit_OnAdClicked(AdType type, string id, object? data) => OnAdClicked?.Invoke(MediationSource, type, id, data);

    /// <summary>
    /// Data of another type becomes null through the cast, and the event is still raised, so
    /// listeners must accept a null info.
    /// </summary>
    protected virtual void AdUnit_OnAdFailToDisplay(AdType type, string id, object? data) =>
        OnAdFailToDisplay?.Invoke(MediationSource, type, id, data as AdFailToDisplayInfo);

    protected virtual void AdUnit_OnAdFullScreenClosed(AdType type, string id, object? data) =>
        OnAdFullScreenClosed?.Invoke(MediationSource, type, id, data);

    /// <summary>
    /// Tracked before listeners run, and also when there are none, so a listener that throws does
    /// not lose the count. An override that skips the base call drops both the tracking and the
    /// event.
    /// </summary>
    protected virtual void AdUnit_OnAdFullScreenDisplayed(AdType type, string id, object? data)
    {
        VantorSDK.Tracking_AddEvent($"Show_{type}_{MediationSource}", null);
        OnAdFullScreenDisplayed?.Invoke(MediationSource, type, id, data);
    }

    protected virtual void AdUnit_OnAdFailToLoad(AdType type, string id, object? data) =>
        OnAdFailToLoad?.Invoke(MediationSource, type, id, data as AdFailedToLoadInfo);

    protected virtual void AdUnit_OnAdFailAutoRefresh(AdType type, AdViewPosition position, string id, object? data) =>
        OnAdFailAutoRefresh?.Invoke(MediationSource, type, position, id, data as AdFailedToLoadInfo);

    /// <summary>
    /// A network that reports its own result object must override this and pass an AdLoadedInfo, or
    /// listeners get null for a load that succeeded.
    /// </summary>
    protected virtual void AdUnit_OnAdLoaded(AdType type, string id, object? data) =>
        OnAdLoaded?.Invoke(MediationSource, type, id, data as AdLoadedInfo);

    protected virtual void AdUnit_OnAdAutoRefreshed(AdType type, AdViewPosition position, string id, object? data) =>
        OnAdAutoRefreshed?.Invoke(MediationSource, type, position, id, data as AdLoadedInfo);

    /// <summary>
    /// Uses the same event name as the full-screen handler, so for one type and source both kinds
    /// of display add to one tracking name.
    /// </summary>
    protected virtual void AdUnit_OnAdDisplayed(AdType type, string id, object? data)
    {
        VantorSDK.Tracking_AddEvent($"Show_{type}_{MediationSource}", null);
        OnAdDisplayed?.Invoke(MediationSource, type, id, data);
    }

    /// <summary>
    /// Carries no unit id; the type is enough because AddAdUnit keeps at most one unit per type.
    /// </summary>
    protected virtual void AdUnit_OnAdAvailabilityChanged(AdType type, bool available) =>
        OnAdAvailabilityChanged?.Invoke(MediationSource, type, available);

    protected virtual void AdUnit_OnAdCallShow(AdType type, string id, object? data) => OnAdCallShow?.Invoke(MediationSource, type, id, data);

    /// <summary>
    /// Private, unlike the other handlers, so a network cannot change the revenue or currency on
    /// the way; they arrive as the unit reported them.
    /// </summary>
    private void AdUnit_OnAdPaid(AdType type, string id, double revenue, string currency, string platform, string network, string format) =>
        OnAdPaid?.Invoke(MediationSource, type, id, revenue, currency, platform, network, format);
}
