/*
 * Names the formats by which library calls and callback groups are chosen.
 */
namespace Vantor.Modules.Mediations.Applovin;

public enum MaxAdFormat
{
    Banner = 0,
    MRec = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
}
