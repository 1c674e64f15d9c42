/*
 * Tests the desktop connectivity probe against servers on the loopback address, so nothing leaves
 * the machine. Probe calls HeadAsync and blocks for its result, while the last test awaits it
 * directly to control timeout and cancellation. An HTTP reply gives Success or ProtocolError,
 * whereas a bad address, a refused connection, a timeout and a cancellation all give
 * ConnectionError and no exception.
 */
using System.Net;
using System.Net.Sockets;
using Rubble.Platform.Internet;
using Vantor.Modules.InternetChecker.Client;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Platform;

public sealed class DesktopConnectivityTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so RequestsSent starts from zero every
    /// time.
    /// </summary>
    private readonly DesktopConnectivity _client = new(new InternetOptions());

    public void Dispose() => _client.Dispose();

    private ProbeResult Probe(string address) =>
        _client.HeadAsync(address, TimeSpan.FromSeconds(2), CancellationToken.None).GetAwaiter().GetResult();

    [Theory]
    [InlineData(204, ProbeResult.Success)]
    [InlineData(200, ProbeResult.Success)]
    [InlineData(404, ProbeResult.ProtocolError)]
    [InlineData(500, ProbeResult.ProtocolError)]
    public void Any_HTTP_status_is_a_reply_and_only_HEAD_is_sent(int status, ProbeResult expected)
    {
        using var server = new LoopbackServer { Status = status };
        Assert.Equal(expected, Probe(server.Url));
        Assert.Equal(["HEAD"], server.Methods);
    }

    [Fact]
    public void A_bare_address_is_probed_over_http()
    {
        using var server = new LoopbackServer { Status = 204 };
        Assert.Equal(ProbeResult.Success, Probe($"127.0.0.1:{server.Port}"));
        Assert.Equal("http://127.0.0.1/", DesktopConnectivity.ProbeAddress("127.0.0.1")!.ToString());
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://")]
    [InlineData("not an address")]
    public void A_malformed_address_is_a_connection_error_without_a_request(string address)
    {
        Assert.Equal(ProbeResult.ConnectionError, Probe(address));
        Assert.Equal(0, _client.RequestsSent);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        Assert.Equal(ProbeResult.ConnectionError, Probe($"http://127.0.0.1:{LoopbackServer.FreePort()}/"));
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_as_a_connection_error_and_cancelling_ends_the_request()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes the connection for a listening socket even though nothing here
        // accepts it. The client connects, sends its request and waits for a reply that never
        // comes.
        silent.Start();
        var url = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/";
        var timedOut = _client.HeadAsync(url, TimeSpan.FromMilliseconds(200), CancellationToken.None);
        // The outer wait makes the test fail after ten seconds instead of hanging if the probe
        // ignores its own 200 ms timeout.
        Assert.Equal(ProbeResult.ConnectionError, await timedOut.WaitAsync(TimeSpan.FromSeconds(10)));

        using var cancel = new CancellationTokenSource();
        // The 30-second timeout is longer than the ten-second wait below, so a result in time can
        // only come from the cancellation.
        var cancelled = _client.HeadAsync(url, TimeSpan.FromSeconds(30), cancel.Token);
        await cancel.CancelAsync();
        Assert.Equal(ProbeResult.ConnectionError, await cancelled.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
