using System.Net.NetworkInformation;
using Rubble.Platform.Settings;

namespace Rubble.Platform.Internet;

/// <summary>
/// The reachability flag and probe addresses, from the "internet" section.
/// <list type="bullet">
/// <item><c>reachable</c>: the platform's flag at start; default: whether this machine has a network interface up,
/// and false whenever the environment variable <c>RUBBLE_OFFLINE</c> is set (tests and CI set it, so no run there
/// probes beyond the machine unless its settings point the probes at loopback).
/// The script commands <c>network off</c> and <c>network on</c> change it while the game runs.</item>
/// <item><c>addresses</c>: probe addresses in place of the built-in eleven, repeated to fill eleven; a bare host
/// is probed over <c>http://</c>. Default: the built-in list.</item>
/// </list>
/// </summary>
public sealed record InternetOptions
{
    public bool Reachable { get; init; } = true;

    public IReadOnlyList<string>? Addresses { get; init; }

    public const string OfflineVariable = "RUBBLE_OFFLINE";

    public static bool OfflineByEnvironment => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(OfflineVariable));

    public static InternetOptions From(SettingsSection section)
    {
        var addresses = section.StringList("addresses", []);
        var options = new InternetOptions
        {
            Reachable = section.Bool("reachable", !OfflineByEnvironment && NetworkInterface.GetIsNetworkAvailable()),
            Addresses = addresses.Count > 0 ? addresses : null,
        };
        section.ReportUnknownKeys();
        return options;
    }
}
