using System.Net;
using Vantor.Modules.InternetChecker.Client;

namespace Rubble.Platform.Internet;

/// <summary>
/// The desktop's reachability flag (from the settings, switched by the script's <c>network</c> command) and real
/// HEAD requests. Their time-out is on the wall clock: a socket waits in real seconds, and a headless run's frame
/// clock can race far ahead of it.
/// </summary>
public sealed class DesktopConnectivity : IConnectivityClient, IDisposable
{
    private readonly HttpClient _http;
    public DesktopConnectivity(InternetOptions options, HttpMessageHandler? handler = null)
    {
        Reachable = options.Reachable;
        Addresses = options.Addresses;
        _http = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>The flag the checker reads; <c>network off</c> clears it.</summary>
    public bool Reachable { get; set; }

    public bool IsNetworkReachable => Reachable;

    public IReadOnlyList<string>? Addresses { get; }

    /// <summary>How many requests were sent (tests and the statistics).</summary>
    public int RequestsSent => _requests;

    private int _requests;

    public async Task<ProbeResult> HeadAsync(string address, TimeSpan timeout, CancellationToken cancellation)
    {
        if (ProbeAddress(address) is not { } uri)
            return ProbeResult.ConnectionError;
        using var deadline = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, cancellation);
        using var request = new HttpRequestMessage(HttpMethod.Head, uri);
        Interlocked.Increment(ref _requests);
        try
        {
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token)
                .ConfigureAwait(false);
            return response.IsSuccessStatusCode || response.StatusCode == HttpStatusCode.NoContent
                ? ProbeResult.Success
                : ProbeResult.ProtocolError;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            // No HTTP response came back: refused, unresolved, reset or timed out.
            return ProbeResult.ConnectionError;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            return ProbeResult.ConnectionError;
        }
    }

    /// <summary>A bare host gets <c>http://</c>; anything that is not then an absolute HTTP address is refused.</summary>
    public static Uri? ProbeAddress(string address)
    {
        var text = address.Trim();
        if (!text.Contains("://", StringComparison.Ordinal))
            text = "http://" + text;
        return Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
    }

    public void Dispose() => _http.Dispose();
}
