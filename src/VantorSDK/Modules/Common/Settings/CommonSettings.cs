/*
 * Holds the switches SDKInitializer reads at start-up, most of them passed to components as named
 * arguments.
 */
using Vantor.Modules.Savegame;

namespace Vantor.Modules.Common.Settings;

/// <summary>SDK-wide switches; a freshly constructed record carries the defaults.</summary>
public sealed class CommonSettings
{
    public bool UMPDebug;
    public bool UseAdTest;
    public bool PreventMultipleBannerAds = true;
    public bool FirebaseAnalyticsEnabled = true;
    public bool LogAdImpressionEvent = true;
    public bool LogAdImpressionExtraEvent;
    /// <summary>
    /// Applied before the player data cache loads, not passed in the component arguments.
    /// </summary>
    public SerializationFormat SaveGameFormat = SerializationFormat.CompressedJson;
    public UpdateType PreferedUpdateType = UpdateType.Flexible;
    public bool AddScheduleExactPermission;
    public bool AddUseExactAlarmPermission;
    public bool AddRequestIgnoreBatteryOptimization;
}
