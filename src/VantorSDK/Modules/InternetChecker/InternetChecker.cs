/*
 * Keeps a verdict on internet access by combining the platform's network flag with probe passes.
 * On awake it records Disconnected at once if the flag is down or there is no client, otherwise it
 * starts a pass; once a first verdict exists, initialization completes and a watching routine
 * starts. The watcher looks at the flag every five seconds and starts another pass while the flag
 * is up but the verdict is not Connected. Passes share one routine handle, one probe and one
 * address counter, so starting a pass first stops the one before it.
 */
using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Vantor.Modules.Common;
using Vantor.Modules.InternetChecker.Client;

namespace Vantor.Modules.InternetChecker;

/// <summary>
/// Decides whether the internet can really be reached: the platform's flag only says a network is up, so short
/// HEAD probes to well-known addresses confirm it. Callbacks fire only when the verdict changes.
/// </summary>
public sealed class InternetChecker : ComponentBase<InternetChecker>, IInternetService
{
    /// <summary>
    /// Wait before a pass sends its first probe. With three attempts that each keep to the 2 s
    /// time-out, a pass without any reply ends roughly 3 to 9 s after it starts.
    /// </summary>
    public const float ProbeDelaySeconds = 3f;
    public const float WatchIntervalSeconds = 5f;
    public const int AttemptsPerPass = 3;
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Six public resolvers written bare, two pages that answer 204, a resolver's home page, a captive-portal
    /// check that answers a short text, and an encyclopedia's home page.
    /// </summary>
    public static readonly string[] DefaultAddresses =
    [
        "8.8.8.8", "8.8.4.4", "1.1.1.1", "1.0.0.1", "9.9.9.9", "208.67.222.222",
        "https://www.google.com/generate_204", "https://connectivitycheck.gstatic.com/generate_204",
        "https://one.one.one.one", "https://captive.apple.com/hotspot-detect.html", "https://www.wikipedia.org",
    ];

    public string[] pingAddress = (string[])DefaultAddresses.Clone();

    private RoutineHandle? pingRoutine;
    private ConnectionState connectionState = ConnectionState.Undefined;
    private int pingCounter;
    private Action<bool>? onInternetReachabilityChange;
    private IConnectivityClient? _client;
    private ProbeRequest? _probe;

    public override ComponentID ComponentID => ComponentID.InternetChecker;

    public override int Order => -1;

    public ConnectionState State => connectionState;

    /// <summary>Index of the next probe address (taken modulo the list's length).</summary>
    public int PingCounter
    {
        get => pingCounter;
        internal set => pingCounter = value;
    }

    /// <summary>
    /// Before the first verdict this is only the platform's flag, and false when there is no
    /// client.
    /// </summary>
    public bool HasInternet => connectionState switch
    {
        ConnectionState.Connected => true,
        ConnectionState.Disconnected => false,
        _ => _client?.IsNetworkReachable ?? false,
    };

    public event Action<bool>? OnInternetReachabilityChange
    {
        add
        {
            // A new subscriber is called at once, before it is added. If there is no verdict yet,
            // it hears the flag's value now and the first verdict later, even when both are equal.
            value?.Invoke(HasInternet);
            onInternetReachabilityChange += value;
        }
        remove => onInternetReachabilityChange -= value;
    }

    protected override void OnSingletonAwake()
    {
        _client = PlatformServices.Connectivity;
        // Fills as many slots as the built-in list has: 3 addresses go into 11 slots as
        // 0,1,2,0,1,2,0,1,2,0,1. An empty list is treated like null.
        if (_client?.Addresses is { Count: > 0 } addresses)
            pingAddress = Enumerable.Range(0, DefaultAddresses.Length).Select(i => addresses[i % addresses.Count]).ToArray();
        pingCounter = EngineRandom.Cosmetic.Next(0, pingAddress.Length);
        if (_client?.IsNetworkReachable == true)
            StartPingCheck();
        else
            InternetIsNotAvailable();
        // Waits for the first verdict because a pass can outlast the watch interval, and a watcher
        // started now could restart the first pass before it finished.
        Extension.WaitUntil(this, () => connectionState != ConnectionState.Undefined, () => StartRoutine(InternetWatchingCo()));
    }

    /// <summary>
    /// Reports success whatever the verdict is; the text, Connected or Disconnected, carries it.
    /// </summary>
    protected override void InitializeImpl(Dictionary<string, object?> args) =>
        Extension.WaitUntil(this, () => connectionState != ConnectionState.Undefined,
            () => InvokeCompleteCallback(true, connectionState.ToString()));

    /// <summary>Stops the running probe pass, if any, and starts a new one.</summary>
    public RoutineHandle StartPingCheck()
    {
        StopPingCheck();
        pingRoutine = StartRoutine(Pinging2());
        return pingRoutine;
    }

    public void StopPingCheck()
    {
        StopRoutine(pingRoutine);
        pingRoutine = null;
        // A stopped routine never reaches its own release, so the request in flight is cancelled
        // here.
        ReleaseProbe();
    }

    protected override void OnSingletonDestroy() => StopPingCheck();

    private void ReleaseProbe()
    {
        _probe?.Dispose();
        _probe = null;
    }

    private void InternetAvailable()
    {
        if (connectionState == ConnectionState.Connected)
            return;
        connectionState = ConnectionState.Connected;
        VantorSDK.Log("Internet connection: Connected");
        onInternetReachabilityChange?.Invoke(true);
    }

    private void InternetIsNotAvailable()
    {
        if (connectionState == ConnectionState.Disconnected)
            return;
        connectionState = ConnectionState.Disconnected;
        VantorSDK.Log("Internet connection: Disconnected");
        onInternetReachabilityChange?.Invoke(false);
    }

    private IEnumerator Pinging2()
    {
        yield return new WaitForSeconds(ProbeDelaySeconds);
        for (var attempt = 1; attempt <= AttemptsPerPass; attempt++)
        {
            // The unsigned cast keeps the index in range once the counter wraps below zero: with
            // 11 addresses, int.MinValue becomes 2147483648 and picks index 2. The counter
            // outlives the pass, so the next pass goes on from there.
            var address = pingAddress[(int)((uint)pingCounter % (uint)pingAddress.Length)];
            pingCounter++;
            if (string.IsNullOrEmpty(address) || _client is null)
                continue;
            var probe = _probe = new ProbeRequest(_client, address);
            yield return new WaitUntil(() => probe.IsDone);
            var result = probe.Result;
            ReleaseProbe();
            VantorSDK.Log($"Pinging attempt {attempt} header {address} result {result}");
            // An HTTP error or an unreadable reply also counts as reaching the internet.
            if (result != ProbeResult.ConnectionError)
            {
                pingRoutine = null;
                InternetAvailable();
                yield break;
            }
            yield return null;
        }
        InternetIsNotAvailable();
        pingRoutine = null;
    }

    private IEnumerator InternetWatchingCo()
    {
        while (true)
        {
            yield return new WaitForSeconds(WatchIntervalSeconds);
            if (_client?.IsNetworkReachable != true)
            {
                InternetIsNotAvailable();
            }
            else if (connectionState != ConnectionState.Connected)
            {
                // Waiting for the pass to end keeps the next look from restarting it.
                var pass = StartPingCheck();
                yield return new WaitUntil(() => !pass.IsRunning);
            }
        }
    }
}
