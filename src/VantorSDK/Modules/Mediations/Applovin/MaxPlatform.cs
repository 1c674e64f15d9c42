namespace Vantor.Modules.Mediations.Applovin;

/// <summary>Where the host puts the first network's library; none on a build without it.</summary>
public static class MaxPlatform
{
    public static IMaxLibrary? Library { get; set; }
}
