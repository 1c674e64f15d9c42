/*
 * Names the banner sizes of a show request; VantorSDK.ShowAd passes NotDefined.
 */
namespace Vantor;

public enum BannerSize
{
    NotDefined = 0,
    Banner = 1,
    BannerAdaptive = 2,
}
