namespace Vantor.Modules.InternetChecker.Client;

/// <summary>What the internet checker needs from the platform: its reachability flag and HEAD requests.</summary>
public interface IConnectivityClient
{
    /// <summary>True when some network interface is up; says nothing about the internet beyond it.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Probe addresses that replace the built-in list (repeated to fill it); null keeps the list.</summary>
    IReadOnlyList<string>? Addresses { get; }

    /// <summary>
    /// Sends one HEAD request and reports how it ended; never throws. Cancelling ends the request and releases
    /// what it holds.
    /// </summary>
    Task<ProbeResult> HeadAsync(string address, TimeSpan timeout, CancellationToken cancellation);
}
