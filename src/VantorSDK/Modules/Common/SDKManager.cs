using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Vantor.Modules.Savegame;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.Common;

/// <summary>
/// Starts the SDK once per process: discovers the registered components, starts them by order and dependencies,
/// and declares the SDK initialized when all have answered, when the device is offline, or after 7 s.
/// </summary>
public sealed partial class SDKManager : SingletonBehaviour<SDKManager>
{
    public const float MAX_WAIT_TIME = 6f;
    public const float MAX_INIT_TIME = 7f;
    public const string LastVersionKey = "sdk_last_version";

    /// <summary>Raised once per component when it reports completion, in any outcome.</summary>
    public static event Action<ComponentID, bool, string>? OnSDKComponentInitialized
    {
        add => s_onSDKComponentInitialized.Add(value);
        remove => s_onSDKComponentInitialized.Remove(value);
    }

    private static readonly HostEvent<Action<ComponentID, bool, string>> s_onSDKComponentInitialized = new();

    private readonly Dictionary<ComponentID, ISDKComponent> _comps = [];
    private readonly Dictionary<ComponentID, int> _completedFrame = [];
    private List<ISDKComponent> _discovered = [];
    private int _componentInitializingCount;
    private float _timeMark;
    private bool _initStarted;
    private IRemoteConfigService? _remoteConfig;
    private IMediationService? _mediation;
    private readonly List<AudioSource> _pausedAudio = [];

    public bool IsInitialized { get; private set; }
    public bool IsFirstOpen { get; private set; }
    public bool IsVersionUpdated { get; private set; }
    public bool IsRemoteDataFetched { get; private set; }

    /// <summary>Components that reported completion, in the order they did.</summary>
    public IReadOnlyDictionary<ComponentID, ISDKComponent> CompletedComponents => _comps;

    /// <summary>The registered component for that identifier, or null when it has not completed (or does not exist).</summary>
    public ISDKComponent? GetComponent(ComponentID id) => _comps.GetValueOrDefault(id);

    protected override void OnSingletonAwake()
    {
        CheckVersion();
        _remoteConfig = SDKServices.Find<IRemoteConfigService>();
        if (_remoteConfig is not null)
            _remoteConfig.OnRemoteConfigFetched += OnRemoteConfigResult;
        _mediation = SDKServices.Find<IMediationService>();
        if (_mediation is not null)
        {
            _mediation.EvOnAdHidden += VantorSDK.OnAdCloseInvoke;
            _mediation.EvOnAdDisplayed += OnMediationAdDisplayed;
            _mediation.EvOnAdAvailabilityChanged += VantorSDK.OnAdAvailabilityChangedInvoke;
        }
        StartRoutine(PlayTimeRoutine());
    }

    protected override void OnSingletonDestroy()
    {
        if (_remoteConfig is not null)
            _remoteConfig.OnRemoteConfigFetched -= OnRemoteConfigResult;
        if (_mediation is not null)
        {
            _mediation.EvOnAdHidden -= VantorSDK.OnAdCloseInvoke;
            _mediation.EvOnAdDisplayed -= OnMediationAdDisplayed;
            _mediation.EvOnAdAvailabilityChanged -= VantorSDK.OnAdAvailabilityChangedInvoke;
        }
    }

    public T? RemoteConfig_GetData<T>(string key)
    {
        var remoteConfig = SDKServices.Find<IRemoteConfigService>();
        return remoteConfig is null ? default : remoteConfig.GetData<T>(key);
    }

    /// <summary>The internet checker's answer; without a checker the device counts as online.</summary>
    public bool Internet_IsConnected() => SDKServices.Find<IInternetService>()?.HasInternet ?? true;

    /// <summary>Stops the game clock and holds every sound (a full-screen ad or form is up).</summary>
    public void PauseGame()
    {
        VantorSDK.Log("PauseGame");
        Time.TimeScale = 0f;
        foreach (var source in SceneObject.FindObjectsOfType<AudioSource>())
        {
            if (source.IsPaused)
                continue;
            source.Pause();
            _pausedAudio.Add(source);
        }
    }

    /// <summary>Restarts the clock and the sounds <see cref="PauseGame"/> held, and no others.</summary>
    public void ResumeGame()
    {
        VantorSDK.Log("ResumeGame");
        Time.TimeScale = 1f;
        foreach (var source in _pausedAudio)
        {
            if (source.Exists)
                source.Resume();
        }
        _pausedAudio.Clear();
    }

    private void CheckVersion()
    {
        var stored = PlayerDataCache.GetData(LastVersionKey, "");
        var running = DeviceUtilities.GetAppVersion();
        if (string.IsNullOrEmpty(stored))
            IsFirstOpen = true;
        else if (stored != running)
            IsVersionUpdated = true;
        else
            return;
        PlayerDataCache.SetData(LastVersionKey, running);
        // Persist at once: a run that ends before the first periodic save must not count as a first open again.
        PlayerDataCache.Save();
    }

    private void OnRemoteConfigResult(bool isLatest)
    {
        if (isLatest)
            IsRemoteDataFetched = true;
        // The line itself is judged by the level in force before the new value.
        var level = RemoteConfig_GetData<int>("debug_log_level");
        VantorSDK.Log("debug_log_level: " + level);
        VantorSDK.LogLevel = level;
    }

    private void OnMediationAdDisplayed(MediationSource source, AdType adType) => VantorSDK.OnAdShowInvoke(adType);
}
