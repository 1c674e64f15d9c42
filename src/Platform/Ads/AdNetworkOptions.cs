/*
 * Reads one network's settings into an immutable record, giving each ad format its own child
 * section laid over that format's defaults.
 */
using Rubble.Platform.Settings;

namespace Rubble.Platform.Ads;

/// <summary>One simulated network: whether its start succeeds (default yes) and each format's options.</summary>
public sealed record AdNetworkOptions(string Key, string DisplayName, bool InitSucceeds, IReadOnlyDictionary<SimulatedFormat, AdFormatOptions> Formats)
{
    /// <summary>
    /// Indexed by the numeric value of SimulatedFormat, so the order must match the enum; a format
    /// without an entry here makes Read throw.
    /// </summary>
    public static readonly string[] FormatKeys = ["banner", "mrec", "interstitial", "rewarded", "rewardedInterstitial", "appOpen"];

    /// <summary>
    /// Throws when the format is absent; Read prevents that by filling in every enum value.
    /// </summary>
    public AdFormatOptions Format(SimulatedFormat format) => Formats[format];

    public static AdNetworkOptions Read(SettingsSection network, string key, string displayName)
    {
        var formats = new Dictionary<SimulatedFormat, AdFormatOptions>();
        foreach (var format in Enum.GetValues<SimulatedFormat>())
            formats[format] = AdFormatOptions.Read(network.Child(FormatKeys[(int)format]), AdFormatOptions.Defaults(format));
        var options = new AdNetworkOptions(key, displayName, network.Bool("initSucceeds", true), formats);
        // Runs after initSucceeds and the format sections have been requested.
        network.ReportUnknownKeys();
        return options;
    }
}
