/*
 * Fixes the ad type that app-open units of either network report.
 */
namespace Vantor.Modules.Mediations;

/// <summary>App-open units.</summary>
public abstract class AoaBase : AdBase
{
    public override AdType AdType => AdType.AppOpenAd;
}
