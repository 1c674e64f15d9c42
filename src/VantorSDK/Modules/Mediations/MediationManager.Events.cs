/*
 * Lets game code follow ads without knowing which source served them. Each public static event
 * keeps its subscribers in a matching private HostEvent field, and the manager raises that field
 * when a source callback arrives, a show request is refused or a wait for readiness ends. The
 * explicit interface events at the end forward to the static ones, so both routes share one
 * subscriber list.
 */
using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations;

// Manager-level events: static, with each host's subscribers its own, raised on the main thread; the start-up
// manager reaches three of them through the service interface, and the attribution wrapper the revenue reports.
public sealed partial class MediationManager
{
    /// <summary>
    /// These fields are raised as Handlers?.Invoke, so raising an event nobody listens to does
    /// nothing.
    /// </summary>
    private static readonly HostEvent<Action<MediationSource, AdType, string, object?>> s_evOnAdUnitCreated = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdCallShow = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdLoaded = new();
    private static readonly HostEvent<Action<AdType>> s_evOnClicked = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdHidden = new();
    private static readonly HostEvent<Action<MediationSource, AdType, AdFailToDisplayInfo?>> s_evOnAdFailedToDisplay = new();
    private static readonly HostEvent<Action<MediationSource, AdType>> s_evOnAdDisplayed = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdImpressiomRecorded = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdRewarded = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdFullScreenDisplayed = new();
    private static readonly HostEvent<Action<AdType>> s_evOnAdFullScreenClosed = new();
    private static readonly HostEvent<Action<AdType, string, double, string, string, string, string>> s_evOnAdPaid = new();
    private static readonly HostEvent<Action<AdType, bool>> s_evOnAdAvailabilityChanged = new();

    public static event Action<MediationSource, AdType, string, object?>? EvOnAdUnitCreated
    {
        add => s_evOnAdUnitCreated.Add(value);
        remove => s_evOnAdUnitCreated.Remove(value);
    }

    public static event Action<AdType>? EvOnAdCallShow
    {
        add => s_evOnAdCallShow.Add(value);
        remove => s_evOnAdCallShow.Remove(value);
    }

    public static event Action<AdType>? EvOnAdLoaded
    {
        add => s_evOnAdLoaded.Add(value);
        remove => s_evOnAdLoaded.Remove(value);
    }

    public static event Action<AdType>? EvOnClicked
    {
        add => s_evOnClicked.Add(value);
        remove => s_evOnClicked.Remove(value);
    }

    /// <summary>
    /// Besides a real hide, this is raised one second after a failed load of an ad that is not full
    /// screen, if no source is showing that type by then.
    /// </summary>
    public static event Action<AdType>? EvOnAdHidden
    {
        add => s_evOnAdHidden.Add(value);
        remove => s_evOnAdHidden.Remove(value);
    }

    /// <summary>
    /// The source is None and the info null when the show checks refuse a request or no source has
    /// an ad ready. A forced source that is not registered is named, again with null info.
    /// </summary>
    public static event Action<MediationSource, AdType, AdFailToDisplayInfo?>? EvOnAdFailedToDisplay
    {
        add => s_evOnAdFailedToDisplay.Add(value);
        remove => s_evOnAdFailedToDisplay.Remove(value);
    }

    /// <summary>
    /// Raised for ordinary and full-screen displays alike; a full-screen display raises
    /// EvOnAdFullScreenDisplayed straight after it.
    /// </summary>
    public static event Action<MediationSource, AdType>? EvOnAdDisplayed
    {
        add => s_evOnAdDisplayed.Add(value);
        remove => s_evOnAdDisplayed.Remove(value);
    }

    public static event Action<AdType>? EvOnAdImpressiomRecorded
    {
        add => s_evOnAdImpressiomRecorded.Add(value);
        remove => s_evOnAdImpressiomRecorded.Remove(value);
    }

    public static event Action<AdType>? EvOnAdRewarded
    {
        add => s_evOnAdRewarded.Add(value);
        remove => s_evOnAdRewarded.Remove(value);
    }

    public static event Action<AdType>? EvOnAdFullScreenDisplayed
    {
        add => s_evOnAdFullScreenDisplayed.Add(value);
        remove => s_evOnAdFullScreenDisplayed.Remove(value);
    }

    public static event Action<AdType>? EvOnAdFullScreenClosed
    {
        add => s_evOnAdFullScreenClosed.Add(value);
        remove => s_evOnAdFullScreenClosed.Remove(value);
    }

    /// <summary>
    /// The arguments are type, unit id, revenue, currency, platform, network and format. Four
    /// strings stand in a row at the end, so a swapped pair still compiles.
    /// </summary>
    public static event Action<AdType, string, double, string, string, string, string>? EvOnAdPaid
    {
        add => s_evOnAdPaid.Add(value);
        remove => s_evOnAdPaid.Remove(value);
    }

    /// <summary>
    /// True means the manager would accept a show request now, not just that a source has loaded an
    /// ad; see the narrowing in Subscribe.
    /// </summary>
    public static event Action<AdType, bool>? EvOnAdAvailabilityChanged
    {
        add => s_evOnAdAvailabilityChanged.Add(value);
        remove => s_evOnAdAvailabilityChanged.Remove(value);
    }

    /// <summary>
    /// A static event cannot implement an interface member, so this instance event forwards to it.
    /// A handler added here can also be removed through the static event.
    /// </summary>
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
}
