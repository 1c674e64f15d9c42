/*
 * Starts the manager and keeps its settings current. InitializeImpl loads the local configuration
 * and remote values, creates and subscribes the sources, then leaves FinishWhenSourcesAnswered to
 * wait for their replies, sort them and report completion. A later fetch of the latest remote
 * values reloads the settings and, once start-up is done, re-sorts the sources and adds or
 * destroys their ad units. Showing, resume and callback code all depend on the state, source list
 * and settings held here.
 */
using System.Collections;
using Rubble.Engine.Assets;
using Rubble.Engine.Routines;
using Vantor.Modules.Common;
using Vantor.Modules.Common.Settings;

namespace Vantor.Modules.Mediations;

/// <summary>
/// Puts the ad sources behind one show call: starts and ranks them, decides whether a request may be shown,
/// walks the sources in rank order for a ready ad, shows a resume ad after time in the background, and turns
/// source callbacks into manager events and analytics.
/// </summary>
public sealed partial class MediationManager : ComponentBase<MediationManager>, IMediationService, IAdRevenueSource
{
    /// <summary>The fixed order that fills the remote priority list.</summary>
    public static readonly MediationSource[] DefaultPriority =
    [
        MediationSource.GoogleAd_High, MediationSource.Applovin, MediationSource.IronSource,
        MediationSource.GoogleAd_Medium, MediationSource.GoogleAd, MediationSource.Odeeo,
    ];

    /// <summary>
    /// Show requests and resume ads are refused until this is Initialized.
    /// </summary>
    private MediationInitState _mediationInitState = MediationInitState.Initializing;
    private AdEnableConfig _adEnableConfigRemote = new();
    /// <summary>
    /// The user's own switches, kept apart from the remote ones so that reloading remote values
    /// does not undo them.
    /// </summary>
    private readonly AdEnableConfig _userAdEnableConfig = AdEnableConfig.AllEnabled();
    private bool _showInterForResume;
    private float _timeSuspendedForShowResume;
    private float _fullScreenAdMinimumInterval;
    private double _lastFullScreenAdShowTime = double.MinValue;
    private MediationConfigSO? _mediationConfig;
    /// <summary>
    /// In rank order once SortSources has run; walks that stop at the first willing source rely on
    /// that.
    /// </summary>
    private readonly List<IMediationSource> _mediationSources = [];
    private List<AdUnitConfig> _adUnitConfigs = [];
    /// <summary>
    /// Set by the first fetch of latest values, after which further fetches are ignored.
    /// </summary>
    private bool _isLatestConfigLoaded;
    private bool _preventMultipleBannerAds;
    private bool _isAdImpressionTracked;
    private bool _isAdImpressionExtraTracked;
    private IGoogleAdConsentComponent? _consentComponent;
    private IRemoteConfigService? _remoteConfig;

    public override int Order => -1;
    public override ComponentID ComponentID => ComponentID.Mediation;
    public override ComponentID[] Dependencies => [ComponentID.Firebase];

    public MediationInitState InitState => _mediationInitState;
    public MediationConfigSO? MediationConfig => _mediationConfig;
    public IReadOnlyList<IMediationSource> Sources => _mediationSources;
    public AdEnableConfig RemoteAdEnableConfig => _adEnableConfigRemote;

    private static double Now => AdClock.Now;

    protected override void OnEnable()
    {
        // The service is kept in a field so that OnDisable unsubscribes from the same instance. It
        // may be null, and then only the values read at start-up apply.
        _remoteConfig = SDKServices.Find<IRemoteConfigService>();
        if (_remoteConfig is not null)
            _remoteConfig.OnRemoteConfigFetched += OnRemoteConfigResult;
    }

    protected override void OnDisable()
    {
        if (_remoteConfig is not null)
            _remoteConfig.OnRemoteConfigFetched -= OnRemoteConfigResult;
        _remoteConfig = null;
    }

    /// <summary>
    /// Both early exits set InitializeFail and still call the completion callback, so whoever waits
    /// for this component gets an answer.
    /// </summary>
    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        _mediationConfig = Resources.Load<MediationConfigSO>(MediationConfigSO.ResourceName);
        if (_mediationConfig is null)
        {
            VantorSDK.LogWarning("Initialize _mediationConfig null");
            _mediationInitState = MediationInitState.InitializeFail;
            InvokeCompleteCallback(false, "_mediationConfig null");
            return;
        }
        _adUnitConfigs = _mediationConfig.ad_unit_configs;
        LoadRemoteValues();
        VantorSDK.Log(_isLatestConfigLoaded ? "Initialize with latest config" : "Initialize with cached config");
        _mediationSources.Clear();
        // The interval counts from start-up too: with a minimum of 30 seconds, the first
        // interstitial is refused until 30 seconds have passed.
        _lastFullScreenAdShowTime = Now;

        var sourceTypes = Extension.GetAllType<IMediationSource>();
        if (sourceTypes.Count == 0)
        {
            _mediationInitState = MediationInitState.InitializeFail;
            InvokeCompleteCallback(false, "No mediation sources");
            return;
        }
        _isAdImpressionTracked = BoolArg(args, "logAdImpressionEvent");
        _isAdImpressionExtraTracked = BoolArg(args, "logAdImpressionExtraEvent");
        _preventMultipleBannerAds = BoolArg(args, "preventMultipleBannerAds");
        VantorSDK.Log($"Initializing with {sourceTypes.Count} sources");

        // Counts the sources still to answer. It goes up before Initialize is called, because a
        // source may answer inside that call.
        var pending = 0;
        foreach (var type in sourceTypes)
        {
            if (SDKFactory.CreateOrGetInstance<IMediationSource>(type) is not { } source)
                continue;
            Subscribe(source);
            pending++;
            var answered = false;
            _mediationSources.Add(source);
            source.Initialize(_mediationConfig, result =>
            {
                // A second answer from the same source would lower the count again and could end
                // the wait while another source is still starting.
                if (answered)
                    return;
                answered = true;
                // A false result counts as an answer as well, and the source stays in the list.
                VantorSDK.Log($"{source.MediationSource} Initialized {result}");
                pending--;
            }, args);
        }
        StartRoutine(FinishWhenSourcesAnswered(() => pending == 0));
    }

    /// <summary>
    /// Checks once per frame. The sources are sorted before the completion callback, so a show
    /// request made from it already walks them in rank order.
    /// </summary>
    private IEnumerator FinishWhenSourcesAnswered(Func<bool> allAnswered)
    {
        while (!allAnswered())
            yield return null;
        _mediationInitState = MediationInitState.Initialized;
        FindConsentComponent();
        SortSources();
        var names = string.Join(", ", _mediationSources.Select(s => s.MediationSource));
        VantorSDK.Log("Initialized with sources: " + names);
        InvokeCompleteCallback(true, "Mediation sources: " + names);
    }

    /// <summary>
    /// A missing key, a null or a value that is not a bool counts as false.
    /// </summary>
    private static bool BoolArg(Dictionary<string, object?> args, string key) => args.TryGetValue(key, out var v) && v is true;

    private void FindConsentComponent()
    {
        VantorSDK.Log("GetConsentComponent");
        var type = Extension.GetAllType<IGoogleAdConsentComponent>().FirstOrDefault();
        _consentComponent = type is null ? null : SDKFactory.CreateOrGetInstance<IGoogleAdConsentComponent>(type);
        if (_consentComponent is null)
            VantorSDK.Log("IGoogleAdConsentComponent not found");
    }

    private void LoadRemoteValues()
    {
        var values = MediationRemoteValues.Read();
        _adEnableConfigRemote = values.AdEnableConfig;
        _fullScreenAdMinimumInterval = values.FullScreenAdMinimumInterval;
        _showInterForResume = values.ShowInterForResume;
        _timeSuspendedForShowResume = values.TimeSuspendedForShowResume;
        // Remote entries keep their places and missing sources are appended in the fixed order. A
        // remote list holding only IronSource becomes IronSource, GoogleAd_High, Applovin,
        // GoogleAd_Medium, GoogleAd, Odeeo.
        foreach (var source in DefaultPriority)
        {
            if (!_adEnableConfigRemote.mediationSourcesPriority.Contains(source))
                _adEnableConfigRemote.mediationSourcesPriority.Add(source);
        }
    }

    /// <summary>
    /// Lower is better. A source absent from the list ranks last instead of first, which a raw
    /// index of -1 would make it.
    /// </summary>
    private int Rank(MediationSource source)
    {
        var index = _adEnableConfigRemote.mediationSourcesPriority.IndexOf(source);
        return index < 0 ? int.MaxValue : index;
    }

    private void SortSources()
    {
        // OrderBy is stable, so sources of equal rank keep their current order. ToList copies the
        // result before the list it reads from is cleared.
        var sorted = _mediationSources.OrderBy(s => Rank(s.MediationSource)).ToList();
        _mediationSources.Clear();
        _mediationSources.AddRange(sorted);
    }

    /// <summary>
    /// Only the first latest result is applied; cached results and later fetches change nothing.
    /// </summary>
    private void OnRemoteConfigResult(bool isLatest)
    {
        if (!isLatest || _isLatestConfigLoaded)
            return;
        VantorSDK.Log("loaded latest config");
        LoadRemoteValues();
        _isLatestConfigLoaded = true;
        StartRoutine(ReapplyWhenInitialized());
    }

    /// <summary>
    /// The fetch can arrive before the sources have answered, so the new values wait here until the
    /// list is complete.
    /// </summary>
    private IEnumerator ReapplyWhenInitialized()
    {
        while (_mediationInitState != MediationInitState.Initialized)
            yield return null;
        SortSources();
        // Each type and source pair is matched to the new settings. A unit needs the remote master
        // switch, its own remote switch and the user's switch; otherwise it is destroyed.
        foreach (var type in Enum.GetValues<AdType>())
        {
            foreach (var source in _mediationSources)
            {
                if (_adEnableConfigRemote.IsAdEnabled() && _adEnableConfigRemote.IsAdEnabled(type, source.MediationSource)
                                                        && _userAdEnableConfig.IsAdEnabled(type))
                    source.AddAdUnit(type);
                else
                    source.DestroyAdUnit(type);
            }
        }
    }
}
