namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>Where the host puts the consent library; none on a build without it.</summary>
public static class ConsentPlatform
{
    public static IConsentLibrary? Library { get; set; }
}
