using Vantor.Modules.Common;

namespace Vantor.Plugins.Android;

/// <summary>Whether exact alarms may be scheduled, and the settings page that allows them.</summary>
public static class ExactAlarmPermissionHelper
{
    public const string SettingsAction = "android.settings.REQUEST_SCHEDULE_EXACT_ALARM";

    /// <summary>True when exact alarms may be scheduled; a check that fails counts as granted.</summary>
    public static bool CanScheduleExactAlarms()
    {
        try
        {
            return PlatformServices.Notifications?.CanScheduleExactAlarms() ?? true;
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("ExactAlarmPermissionHelper: check failed - " + e.Message);
            return true;
        }
    }

    public static void OpenExactAlarmSettings()
    {
        try
        {
            PlatformServices.Notifications?.OpenExactAlarmSettings();
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning("ExactAlarmPermissionHelper: open settings failed - " + e.Message);
        }
    }
}
