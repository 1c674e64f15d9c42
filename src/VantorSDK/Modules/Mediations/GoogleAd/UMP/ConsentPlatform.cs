using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>Where the host puts the consent library; each host has its own, none on a build without it.</summary>
public static class ConsentPlatform
{
    private static readonly HostStatic<IConsentLibrary?> s_library = new();

    public static IConsentLibrary? Library
    {
        get => s_library.Value;
        set => s_library.Value = value;
    }
}
