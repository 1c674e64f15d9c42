using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations;

/// <summary>
/// One ad unit of one format on one network: loads with spacing, a time-out and a retry budget, shows, and turns
/// the network's callbacks into unit events and into the results the caller of a show request receives.
/// Network units fill in the abstract steps; every notification is ignored once the unit is destroyed.
/// </summary>
public abstract partial class AdBase : Component
{
    public const float _minimumLoadAdInterval = 10f;

    private readonly AdUnitStateController _state = new(new AdUnitOptions(), AdClock.Provider);
    protected Action<ShowAdResultState>? _callShowResultCallback;
    protected bool _isRewarded;
    private RoutineHandle? _loadAdDelayRoutine;
    private RoutineHandle? _loadAdTimeoutRoutine;
    private RoutineHandle? _delayLoadOnFailRoutine;

    public event Action<AdType, string, object?>? OnAdUnitCreated;
    public event Action<AdType, string, object?>? OnAdLoaded;
    public event Action<AdType, string, object?>? OnAdFailToLoad;
    public event Action<AdType, string, object?>? OnAdDisplayed;
    public event Action<AdType, string, object?>? OnAdFullScreenDisplayed;
    public event Action<AdType, string, object?>? OnAdFullScreenClosed;
    public event Action<AdType, string, object?>? OnAdFailToDisplay;
    public event Action<AdType, string, object?>? OnAdClicked;
    public event Action<AdType, string, object?>? OnAdHidden;
    public event Action<AdType, string, object?>? OnAdRewarded;
    public event Action<AdType, string, object?>? OnAdImpressionRecorded;
    public event Action<AdType, AdViewPosition, string, object?>? OnAdAutoRefreshed;
    public event Action<AdType, AdViewPosition, string, object?>? OnAdFailAutoRefresh;
    public event Action<AdType, string, double, string, string, string, string>? OnAdPaid;
    public event Action<AdType, bool>? OnAdAvailabilityChanged;

    public MediationSource MediationSource { get; private set; }
    public bool Initialized => _state.IsInitialized;
    public string AdUnitId { get; private set; } = "";
    public bool IsShowing => _state.IsShowing;
    public AdUnitState State => _state.State;
    public bool IsDestroyed => _state.IsDestroyed;

    protected bool _isLoading => _state.IsLoading;
    protected bool _isLoaded => _state.IsLoaded;
    protected int _loadRetryCount => _state.RetryCount;

    /// <summary>Retry budget per show request; the AppLovin banner raises it.</summary>
    protected int _maxRetryTime
    {
        get => _state.Options.MaxRetryTime;
        set => _state.Options = _state.Options with { MaxRetryTime = value };
    }

    protected float _loadAdTimeout => _state.Options.LoadTimeout;

    public abstract AdType AdType { get; }

    /// <summary>The network's own set-up; most units start their first load here.</summary>
    protected abstract void Initialize();

    public abstract bool IsAdReady();

    protected abstract string GetDebugAdUnitId();

    /// <summary>One load request to the network.</summary>
    protected abstract void LoadAd(string adUnitId, bool createNew, bool showOnLoaded);

    /// <summary>Puts the loaded ad on screen.</summary>
    protected abstract void ShowAd();

    public abstract void HideAd();

    /// <summary>Ends the unit on the network's side and its scene object.</summary>
    protected abstract void DestroyAdImpl();

    /// <summary>Prefix of every unit log line: the unit's class and its source.</summary>
    protected string Prefix => $"{GetType().Name} - {MediationSource}";

    public void Initialize(string? adUnitId, MediationSource mediationSource, bool isDebug)
    {
        if (isDebug)
            adUnitId = GetDebugAdUnitId();
        AdUnitId = adUnitId?.Trim() ?? "";
        MediationSource = mediationSource;
        Initialize();
        _state.Initialized();
        VantorSDK.Log($"{Prefix} is Initialized with id '{AdUnitId}'");
    }

    /// <summary>A show request: its callback receives every result from now on, even if the ad shows later.</summary>
    public virtual bool ShowAd(Action<ShowAdResultState>? onResult, AdViewPosition overridePosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize)
    {
        _callShowResultCallback = onResult;
        _isRewarded = false;
        _lateRewardCallback = null;
        _rewardReported = false;
        _state.ResetRetries();
        var ready = IsAdReady();
        if (ready)
            ShowAd();
        else if (!_isLoading)
            LoadAd(false, false);
        return ready;
    }

    public void DestroyAd()
    {
        if (_state.IsDestroyed)
            return;
        StopPending(ref _loadAdDelayRoutine);
        StopPending(ref _loadAdTimeoutRoutine);
        StopPending(ref _delayLoadOnFailRoutine);
        DestroyAdImpl();
        _state.Destroyed();
        _callShowResultCallback = null;
        if (SceneObject.Exists(SceneObject))
            SceneObject.Destroy(SceneObject);
    }

    protected virtual void InvokeCallBack(ShowAdResultState result, bool clean)
    {
        VantorSDK.Log($"{Prefix} InvokeCallBack with result {result}");
        var callback = _callShowResultCallback;
        if (clean)
            _callShowResultCallback = null;
        callback?.Invoke(result);
        if (result <= ShowAdResultState.ShowSuccess)
            SendShowEvent(AdType, result);
    }

    internal static void SendShowEvent(AdType adType, ShowAdResultState result)
    {
        var name = SDKManager.AdsTrackingEventName(adType, result, VantorSDK.Internet_IsConnected());
        if (name is not null)
            VantorSDK.Tracking_AddEvent(name, null);
    }

    private void StopPending(ref RoutineHandle? handle)
    {
        if (handle is not null)
            StopRoutine(handle);
        handle = null;
    }
}
