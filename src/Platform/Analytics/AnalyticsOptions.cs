using Rubble.Platform.Settings;
using Vantor.Modules.Firebase.Scripts.Client;

namespace Rubble.Platform.Analytics;

/// <summary>
/// The analytics stand-in, from the "analytics" section.
/// <list type="bullet">
/// <item><c>enabled</c>: true (default) to record events; false starts analytics as disabled in the settings.</item>
/// <item><c>dependencyStatus</c>: what the service client answers at start, "Available" (default) or one of the
/// unavailable statuses, which keep remote config, analytics, crash reporting and messaging from starting.</item>
/// </list>
/// </summary>
public sealed record AnalyticsOptions
{
    public bool Enabled { get; init; } = true;

    public DependencyStatus DependencyStatus { get; init; } = DependencyStatus.Available;

    public static AnalyticsOptions From(SettingsSection section)
    {
        var status = section.Choice("dependencyStatus", nameof(DependencyStatus.Available), Enum.GetNames<DependencyStatus>());
        var options = new AnalyticsOptions
        {
            Enabled = section.Bool("enabled", true),
            DependencyStatus = Enum.Parse<DependencyStatus>(status),
        };
        section.ReportUnknownKeys();
        return options;
    }
}
