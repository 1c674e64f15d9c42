using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations.Applovin;

/// <summary>Where the host puts the first network's library; each host has its own, none on a build without it.</summary>
public static class MaxPlatform
{
    private static readonly HostStatic<IMaxLibrary?> s_library = new();

    public static IMaxLibrary? Library
    {
        get => s_library.Value;
        set => s_library.Value = value;
    }
}
