/*
 * Drives the internet checker with scripted probe answers and a reachability flag, using frames as
 * its clock. The constructor installs the script before any test touches Checker.Instance, because
 * creating the checker already queues a probe pass. Tests then use Start to choose the first
 * address and collect callbacks, and RunSeconds to let probes and the periodic watch do their
 * work.
 */
using Vantor.Modules.Common;
using Vantor.Modules.InternetChecker.Client;
using Vantor.Tests.Helpers;
using Checker = Vantor.Modules.InternetChecker.InternetChecker;
using ConnectionState = Vantor.Modules.InternetChecker.ConnectionState;

namespace Vantor.Tests.InternetChecker;

public sealed class InternetCheckerTests : IDisposable
{
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Eleven addresses, a0 to a10, so a pass that starts at index 9 reaches the end of the list
    /// and wraps.
    /// </summary>
    private readonly ScriptedConnectivity _net = new() { Addresses = Enumerable.Range(0, 11).Select(i => "a" + i).ToList() };
    private readonly SdkHost _sdk;
    private readonly List<bool> _changes = [];

    public InternetCheckerTests()
    {
        _sdk = new SdkHost([typeof(Checker)]);
        PlatformServices.Connectivity = _net;
    }

    public void Dispose()
    {
        PlatformServices.Connectivity = null;
        _sdk.Dispose();
    }

    private Checker Start(int? counter = null)
    {
        var checker = Checker.Instance;
        if (counter is { } c)
        {
            // Creation has already queued a probe pass; restart it from the chosen address.
            checker.PingCounter = c;
            checker.StartPingCheck();
        }
        checker.OnInternetReachabilityChange += _changes.Add;
        // Subscribing calls the handler at once with the current value; clearing leaves only later
        // changes in the list.
        _changes.Clear();
        return checker;
    }

    /// <summary>
    /// Turns time into frames, rounding up: 3.5 seconds is 210 frames.
    /// </summary>
    private void RunSeconds(double seconds) => _sdk.RunFrames((int)Math.Ceiling(seconds * FramesPerSecond));

    [Fact]
    public void No_network_at_creation_is_Disconnected_at_once_without_a_request_and_start_up_says_so()
    {
        // Must be set before the start, because the checker reads it on creation.
        _net.IsNetworkReachable = false;
        var manager = _sdk.StartSdk();
        Assert.True(_sdk.RunUntil(() => manager.IsInitialized, 30));

        Assert.Equal(ConnectionState.Disconnected, Checker.Instance.State);
        Assert.Empty(_net.Requests);
        Assert.Equal(1, SdkHost.CountLines("InvokeCompleteCallback InternetChecker with result: True, message: Disconnected"));
    }

    [Fact]
    public void A_new_subscriber_hears_the_current_value_at_once_even_before_a_verdict()
    {
        var checker = Checker.Instance;
        Assert.Equal(ConnectionState.Undefined, checker.State);
        var heard = new List<bool>();
        checker.OnInternetReachabilityChange += heard.Add;
        _net.IsNetworkReachable = false;
        checker.OnInternetReachabilityChange += heard.Add;
        // No frame runs between the two subscriptions, so the second value follows the flag
        // directly. Only two entries also means that the first handler was not called again.
        Assert.Equal([true, false], heard);
    }

    [Theory]
    [InlineData(ProbeResult.Success)]
    [InlineData(ProbeResult.ProtocolError)]
    [InlineData(ProbeResult.DataProcessingError)]
    public void Two_connection_errors_then_any_reply_walk_three_successive_addresses_and_connect(ProbeResult reply)
    {
        // The third answer varies: a protocol or data error still proves that a server replied, so
        // it counts as connected. From counter 9 the pass asks a9, then a10, then wraps to a0.
        _net.Answer(ProbeResult.ConnectionError, ProbeResult.ConnectionError, reply);
        var checker = Start(counter: 9);
        RunSeconds(3.5);

        Assert.Equal(["a9", "a10", "a0"], _net.Requests);
        Assert.Equal(ConnectionState.Connected, checker.State);
        // One callback only: the two failed attempts inside the pass are not announced.
        Assert.Equal([true], _changes);
        Assert.Equal(1, SdkHost.CountLines("Pinging attempt 1 header a9 result ConnectionError"));
        Assert.Equal(1, SdkHost.CountLines("Pinging attempt 3 header a0 result " + reply));
    }

    [Fact]
    public void Three_connection_errors_give_Disconnected_and_the_watch_probes_again_while_the_network_is_up()
    {
        // Nothing is queued, so each probe gets this answer until it is changed.
        _net.Otherwise = ProbeResult.ConnectionError;
        var checker = Start(counter: 0);
        RunSeconds(3.5);
        Assert.Equal(ConnectionState.Disconnected, checker.State);
        Assert.Equal(3, _net.Requests.Count);

        _net.Otherwise = ProbeResult.Success;
        // Allows 5 seconds for the watch to begin a new pass and 3.5 for the pass itself. Its
        // first probe succeeds, so the total goes from three requests to four.
        RunSeconds(5 + 3.5);
        Assert.Equal(ConnectionState.Connected, checker.State);
        Assert.Equal([false, true], _changes);
        Assert.Equal(4, _net.Requests.Count);
    }

    [Fact]
    public void Losing_and_regaining_the_network_fires_one_callback_each_and_a_connected_verdict_is_not_probed_again()
    {
        var checker = Start(counter: 0);
        RunSeconds(3.5);
        Assert.Equal(ConnectionState.Connected, checker.State);
        // Long enough for the watch to act more than once, yet the request count stays at one.
        RunSeconds(12);
        Assert.Single(_net.Requests);

        _net.IsNetworkReachable = false;
        RunSeconds(5.1);
        Assert.Equal([true, false], _changes);
        // The network stays down for 10 more seconds, and the unchanged state must not be
        // announced again.
        RunSeconds(10);
        Assert.Equal([true, false], _changes);

        _net.IsNetworkReachable = true;
        // Regaining the network needs time for the watch to notice and for a new probe pass before
        // true is reported.
        RunSeconds(5 + 3.5);
        Assert.Equal([true, false, true], _changes);
    }

    [Fact]
    public void Empty_addresses_are_skipped_without_a_request()
    {
        // The pass starts on the empty entry, which must be stepped over so that "b" is the only
        // address requested.
        _net.Addresses = ["", "b"];
        var checker = Start(counter: 0);
        RunSeconds(3.5);
        Assert.Equal(["b"], _net.Requests);
        Assert.Equal(ConnectionState.Connected, checker.State);
        // The checker's own array keeps its 11 entries although the script supplies two.
        Assert.Equal(11, checker.pingAddress.Length);
    }
}
