/*
 * Reports the progress of a show request through its callback. One request can report several
 * values: with no mediation service, Fail_MediationNotInit is followed by Over.
 */
namespace Vantor;

public enum ShowAdResultState
{
    Fail_MediationNotInit = 0,
    Fail_NotEnabled = 1,
    Fail_NotInit = 2,
    Fail_NotReady = 3,
    Fail_NoInterNet = 4,
    Fail_Expired = 5,
    Fail_Interval = 6,
    Fail_NoAdSource = 7,
    Fail_ShowFailure = 8,
    Fail_Unknow = 9,
    ShowSuccess = 10,
    ImpressionRecorded = 11,
    Paid = 12,
    Rewarded = 13,
    FullScreenClosed = 14,
    Hidden = 15,
    Over = 16,
}
