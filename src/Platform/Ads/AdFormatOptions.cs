using Rubble.Platform.Settings;

namespace Rubble.Platform.Ads;

/// <summary>
/// How one simulated network serves one format. Defaults: a load answers after 300-1200 ms, fills 90 % of the
/// time, never fails, times out or fails to display; a full-screen ad runs 5 s (rewarded 8 s), a banner refreshes
/// every 30 s. Rates are clamped to 0..1.
/// </summary>
public sealed record AdFormatOptions
{
    public (double Min, double Max) LatencyMs { get; init; } = (300, 1200);
    public double FillRate { get; init; } = 0.9;
    public double FailRate { get; init; }
    public int ErrorCode { get; init; } = 2;
    public string ErrorMessage { get; init; } = "Simulated network error";
    public double TimeoutRate { get; init; }
    public double DisplayFailRate { get; init; }
    public double AdSeconds { get; init; } = 5;

    public static AdFormatOptions Defaults(SimulatedFormat format) => format switch
    {
        SimulatedFormat.Rewarded or SimulatedFormat.RewardedInterstitial => new AdFormatOptions { AdSeconds = 8 },
        SimulatedFormat.Banner or SimulatedFormat.Mrec => new AdFormatOptions { AdSeconds = 30 },
        SimulatedFormat.AppOpen => new AdFormatOptions { AdSeconds = 4 },
        _ => new AdFormatOptions(),
    };

    /// <summary>The section's values over the given defaults; a bad value keeps its default (and is logged).</summary>
    public static AdFormatOptions Read(SettingsSection section, AdFormatOptions defaults)
    {
        var options = new AdFormatOptions
        {
            LatencyMs = section.Range("latencyMs", defaults.LatencyMs, 0, 600_000),
            FillRate = section.Number("fillRate", defaults.FillRate, 0, 1),
            FailRate = section.Number("failRate", defaults.FailRate, 0, 1),
            ErrorCode = section.Integer("errorCode", defaults.ErrorCode),
            ErrorMessage = section.String("errorMessage", defaults.ErrorMessage),
            TimeoutRate = section.Number("timeoutRate", defaults.TimeoutRate, 0, 1),
            DisplayFailRate = section.Number("displayFailRate", defaults.DisplayFailRate, 0, 1),
            AdSeconds = section.Number("adSeconds", defaults.AdSeconds, 0, 3600),
        };
        section.ReportUnknownKeys();
        return options;
    }
}
