/*
 * Names the network behind an ad unit; SdkRecords uses Applovin and GoogleAd.
 */
namespace Vantor;

public enum MediationSource
{
    None = 0,
    Applovin = 1,
    GoogleAd = 2,
    Odeeo = 3,
    IronSource = 4,
    GoogleAd_High = 5,
    GoogleAd_Medium = 6,
}
