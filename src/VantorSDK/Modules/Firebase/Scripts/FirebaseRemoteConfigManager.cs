using Rubble.Engine.Assets;
using Vantor.Modules.Common;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Vantor.Modules.Firebase.Scripts;

/// <summary>
/// Remote config of the Firebase component: fetches the server's values once per run (one fetch, at most two
/// retries), activates them and copies every declared value into the player data cache, so the next run starts
/// from them at once. Reads always come from the cache, falling back to the declared default.
/// </summary>
public sealed partial class FirebaseRemoteConfigManager : SingletonBehaviour<FirebaseRemoteConfigManager>, IFirebaseService
{
    public const int MAX_FETCH_RETRY = RemoteConfigFetchCycle.MAX_FETCH_RETRY;

    private readonly Dictionary<string, RemoteConfigData> _dictRemoteConfigData = new(StringComparer.Ordinal);
    private readonly RemoteConfigFetchCycle _fetch = new();
    private bool _isLocalDataLoaded;
    private bool _isRemoteDataFetched;
    private bool _lastInternetState = true;
    private Action<bool, string>? _onCompleteCallback;
    private Action<bool>? _onRemoteConfigFetched;
    private IRemoteConfigClient? _client;
    private IInternetService? _internet;

    public bool Initialized { get; private set; }

    public bool IsRemoteDataFetched => _isRemoteDataFetched;

    public bool IsLocalDataLoaded => _isLocalDataLoaded;

    public RemoteConfigFetchState FetchState => _fetch.State;

    public int RetryFetchCount => _fetch.RetryCount;

    /// <summary>
    /// isLatest: a new subscriber is called at once (with whether a fetch already succeeded) when values are
    /// available, and again with true when a fetch succeeds later in the run.
    /// </summary>
    public event Action<bool>? OnRemoteConfigFetched
    {
        add
        {
            if (value is null)
                return;
            if (_isRemoteDataFetched || _isLocalDataLoaded)
                value(_isRemoteDataFetched);
            _onRemoteConfigFetched += value;
        }
        remove => _onRemoteConfigFetched -= value;
    }

    public RemoteConfigData? GetRemoteConfigData(string name) => _dictRemoteConfigData.GetValueOrDefault(name);

    /// <summary>The declarations in declaration order.</summary>
    public IEnumerable<RemoteConfigData> Declarations => _dictRemoteConfigData.Values;

    protected override void OnSingletonAwake() => LoadDeclarations();

    protected override void OnSingletonDestroy()
    {
        if (_client is not null)
            _client.OnConfigUpdate -= OnConfigUpdateFromAnyThread;
        if (_internet is not null)
            _internet.OnInternetReachabilityChange -= OnInternetReachabilityChange;
    }

    public void Initialize(Action<bool, string>? onComplete, Dictionary<string, object?>? args)
    {
        _onCompleteCallback = onComplete;
        _client = PlatformServices.Firebase?.RemoteConfig;
        _internet = SDKServices.Find<IInternetService>();
        FetchData();
        VantorSDK.Log("Initialized");
        Initialized = true;
        if (_internet is not null)
            _internet.OnInternetReachabilityChange += OnInternetReachabilityChange;
        if (args is not null && args.TryGetValue("firstOpen", out var firstOpen) && firstOpen is true)
            return;
        ReportCompletion("Instant Initialized");
    }

    private void LoadDeclarations()
    {
        if (_dictRemoteConfigData.Count > 0)
        {
            _isLocalDataLoaded = true;
            return;
        }
        var define = Resources.Load<RemoteConfigDataDefineSO>(RemoteConfigDataDefineSO.ResourceName);
        if (define is null)
        {
            _isLocalDataLoaded = false;
            VantorSDK.LogWarning("Remote config defines not found: " + RemoteConfigDataDefineSO.ResourceName);
            return;
        }
        foreach (var data in define.GetAllData())
        {
            if (!_dictRemoteConfigData.TryAdd(data.name, data))
                VantorSDK.LogWarning("Duplicate remote config name: " + data.name);
        }
        _isLocalDataLoaded = true;
    }

    private void ReportCompletion(string message)
    {
        var callback = _onCompleteCallback;
        _onCompleteCallback = null;
        callback?.Invoke(true, message);
    }

    private bool HasInternet() => _internet?.HasInternet ?? true;

    private void OnInternetReachabilityChange(bool online)
    {
        var cameBack = online && !_lastInternetState;
        _lastInternetState = online;
        if (cameBack && !_isRemoteDataFetched && Initialized)
            FetchData();
    }
}
