namespace Vantor.Modules.Mediations.Applovin;

/// <summary>The first network's medium rectangle.</summary>
public sealed class MAXMrecAd : MaxViewAd
{
    public override AdType AdType => AdType.BannerMediumRect;

    protected override MaxAdFormat Format => MaxAdFormat.MRec;

    protected override void CreateView(IMaxLibrary library) => library.CreateBanner(Format, AdUnitId, _position, false);

    /// <summary>The library's own rectangle, in its own units.</summary>
    public override AdRect GetBannerSize() => Library?.GetBannerLayout(Format, AdUnitId) ?? AdRect.Zero;
}
