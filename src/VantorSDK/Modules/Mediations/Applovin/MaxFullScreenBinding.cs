/*
 * Translates one format's library events into notifications on a single ad unit. The constructor
 * subscribes and Dispose removes the same eight handlers, so a handler added to one list must be
 * added to the other. Each handler adds the unit's ad type and forwards the id it received, which
 * may belong to another unit of the format.
 */
namespace Vantor.Modules.Mediations.Applovin;

/// <summary>
/// The callback mapping the three full-screen units share: the library's group of the format, turned into the
/// unit's notifications. Dispose unsubscribes, so a destroyed unit hears nothing more.
/// </summary>
internal sealed class MaxFullScreenBinding : IDisposable
{
    private readonly AdBase _unit;
    /// <summary>
    /// Kept so that Dispose unsubscribes from the very group the constructor used, even if the
    /// platform's library has been replaced since.
    /// </summary>
    private readonly MaxCallbacks _callbacks;

    public MaxFullScreenBinding(AdBase unit, MaxCallbacks callbacks)
    {
        _unit = unit;
        _callbacks = callbacks;
        callbacks.OnAdLoadedEvent += Loaded;
        callbacks.OnAdLoadFailedEvent += LoadFailed;
        callbacks.OnAdDisplayedEvent += Displayed;
        callbacks.OnAdDisplayFailedEvent += DisplayFailed;
        callbacks.OnAdClickedEvent += Clicked;
        callbacks.OnAdHiddenEvent += Hidden;
        callbacks.OnAdRevenuePaidEvent += RevenuePaid;
        callbacks.OnAdReceivedRewardEvent += Rewarded;
    }

    public void Dispose()
    {
        // Removing a handler that is no longer there does nothing, so a second Dispose is
        // harmless.
        _callbacks.OnAdLoadedEvent -= Loaded;
        _callbacks.OnAdLoadFailedEvent -= LoadFailed;
        _callbacks.OnAdDisplayedEvent -= Displayed;
        _callbacks.OnAdDisplayFailedEvent -= DisplayFailed;
        _callbacks.OnAdClickedEvent -= Clicked;
        _callbacks.OnAdHiddenEvent -= Hidden;
        _callbacks.OnAdRevenuePaidEvent -= RevenuePaid;
        _callbacks.OnAdReceivedRewardEvent -= Rewarded;
    }

    private AdType Type => _unit.AdType;

    private void Loaded(string id, MaxAdInfo info) => _unit.OnLoaded(Type, id, info);
    private void LoadFailed(string id, MaxErrorInfo error) => _unit.OnFailToLoad(Type, id, error);
    private void Displayed(string id, MaxAdInfo info) => _unit.OnFullScreenDisplayed(Type, id, info);
    /// <summary>
    /// Only the error goes on; the ad info is dropped.
    /// </summary>
    private void DisplayFailed(string id, MaxErrorInfo error, MaxAdInfo info) => _unit.OnFailToDisplay(Type, id, error);
    private void Clicked(string id, MaxAdInfo info) => _unit.OnClicked(Type, id, info);

    private void Hidden(string id, MaxAdInfo info)
    {
        // One library event becomes two notifications, closed before hidden; listeners see them in
        // that order.
        _unit.OnFullScreenClosed(Type, id, info);
        _unit.OnHidden(Type, id, info);
    }

    /// <summary>
    /// Takes the unit id from the ad info, not from the event's first argument, and reports the
    /// revenue as US dollars.
    /// </summary>
    private void RevenuePaid(string id, MaxAdInfo info) =>
        _unit.OnPaid(Type, info.AdUnitIdentifier, info.Revenue, "USD", "AppLovin", info.NetworkName, info.AdFormat);

    private void Rewarded(string id, MaxReward reward, MaxAdInfo info) => _unit.OnRewarded(Type, id, reward);
}
