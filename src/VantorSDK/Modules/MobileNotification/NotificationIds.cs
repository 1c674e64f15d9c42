using System.Globalization;

namespace Vantor.Modules.MobileNotification;

/// <summary>
/// Repeats are sent as separate notifications whose ids are the base id followed by the copy's number, read as
/// one decimal number (id 5 gives 50, 51, ..., 59, 510, ...).
/// </summary>
public static class NotificationIds
{
    /// <summary>Cancelling an id also cancels this many repeat ids, the most any repeat kind sends.</summary>
    public const int CancelledRepeats = 24;

    public static int RepeatCount(NotificationRepeatType repeat) => repeat switch
    {
        NotificationRepeatType.Hourly => 24,
        NotificationRepeatType.Daily => 7,
        NotificationRepeatType.Weekly => 4,
        _ => 0,
    };

    public static TimeSpan Period(NotificationRepeatType repeat) => repeat switch
    {
        NotificationRepeatType.Hourly => TimeSpan.FromHours(1),
        NotificationRepeatType.Daily => TimeSpan.FromDays(1),
        NotificationRepeatType.Weekly => TimeSpan.FromDays(7),
        _ => TimeSpan.Zero,
    };

    /// <summary>The k-th repeat's id; null when it does not fit a signed 32-bit integer.</summary>
    public static int? RepeatId(int baseId, int k) =>
        int.TryParse(baseId.ToString(CultureInfo.InvariantCulture) + k.ToString(CultureInfo.InvariantCulture),
            NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>A base id whose every repeat id, up to the widest one cancelling uses, fits.</summary>
    public static bool IsUsable(int baseId) => baseId >= 0 && RepeatId(baseId, CancelledRepeats - 1) is not null;
}
