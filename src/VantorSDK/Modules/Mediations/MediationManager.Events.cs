using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations;

// Manager-level events: static, raised on the main thread; the start-up manager reaches three of them
// through the service interface, and the attribution wrapper the revenue reports.
public sealed partial class MediationManager
{
    public static event Action<MediationSource, AdType, string, object?>? EvOnAdUnitCreated;
    public static event Action<AdType>? EvOnAdCallShow;
    public static event Action<AdType>? EvOnAdLoaded;
    public static event Action<AdType>? EvOnClicked;
    public static event Action<AdType>? EvOnAdHidden;
    public static event Action<MediationSource, AdType, AdFailToDisplayInfo?>? EvOnAdFailedToDisplay;
    public static event Action<MediationSource, AdType>? EvOnAdDisplayed;
    public static event Action<AdType>? EvOnAdImpressiomRecorded;
    public static event Action<AdType>? EvOnAdRewarded;
    public static event Action<AdType>? EvOnAdFullScreenDisplayed;
    public static event Action<AdType>? EvOnAdFullScreenClosed;
    public static event Action<AdType, string, double, string, string, string, string>? EvOnAdPaid;
    public static event Action<AdType, bool>? EvOnAdAvailabilityChanged;

    event Action<AdType>? IMediationService.EvOnAdHidden
    {
        add => EvOnAdHidden += value;
        remove => EvOnAdHidden -= value;
    }

    event Action<MediationSource, AdType>? IMediationService.EvOnAdDisplayed
    {
        add => EvOnAdDisplayed += value;
        remove => EvOnAdDisplayed -= value;
    }

    event Action<AdType, bool>? IMediationService.EvOnAdAvailabilityChanged
    {
        add => EvOnAdAvailabilityChanged += value;
        remove => EvOnAdAvailabilityChanged -= value;
    }

    event Action<AdType, string, double, string, string, string, string>? IAdRevenueSource.EvOnAdPaid
    {
        add => EvOnAdPaid += value;
        remove => EvOnAdPaid -= value;
    }

    /// <summary>Drops every subscriber (a new host in tests starts with none).</summary>
    public static void ClearEvents()
    {
        EvOnAdUnitCreated = null;
        EvOnAdCallShow = null;
        EvOnAdLoaded = null;
        EvOnClicked = null;
        EvOnAdHidden = null;
        EvOnAdFailedToDisplay = null;
        EvOnAdDisplayed = null;
        EvOnAdImpressiomRecorded = null;
        EvOnAdRewarded = null;
        EvOnAdFullScreenDisplayed = null;
        EvOnAdFullScreenClosed = null;
        EvOnAdPaid = null;
        EvOnAdAvailabilityChanged = null;
    }
}
