/*
 * Names the ways to offer an update; SdkRecords sets Flexible, while an unset value means
 * OpenStorePage.
 */
namespace Vantor;

public enum UpdateType
{
    OpenStorePage = 0,
    Flexible = 1,
    Immediate = 2,
}
