/*
 * Names how often a notification repeats, with None as the default value.
 */
namespace Vantor;

public enum NotificationRepeatType
{
    None = 0,
    Hourly = 1,
    Daily = 2,
    Weekly = 3,
}
