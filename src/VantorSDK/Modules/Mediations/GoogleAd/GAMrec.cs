/*
 * A 300 by 250 banner that inherits its loading, showing and hiding from GABanner.
 */
namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's medium rectangle.</summary>
public sealed class GAMrec : GABanner
{
    public override AdType AdType => AdType.BannerMediumRect;

    protected override GoogleAdSize Size => GoogleAdSize.MediumRectangle;
}
