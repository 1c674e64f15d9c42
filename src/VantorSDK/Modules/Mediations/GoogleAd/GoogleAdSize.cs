namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>A banner view size in density-independent units; an adaptive one takes the full screen width.</summary>
public sealed record GoogleAdSize(int Width, int Height, bool IsAdaptive = false)
{
    public static readonly GoogleAdSize Banner = new(320, 50);
    public static readonly GoogleAdSize MediumRectangle = new(300, 250);

    /// <summary>The anchored adaptive banner for the current orientation at full width (-1: the library decides).</summary>
    public static readonly GoogleAdSize AnchoredAdaptiveFullWidth = new(-1, -1, IsAdaptive: true);
}
