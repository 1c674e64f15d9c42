/*
 * Answers whether ads may run as a whole, per type, and per type and source, from plain records in
 * which a missing entry means no restriction.
 */
namespace Vantor.Modules.Mediations;

/// <summary>Ad switches: the remote record ("ad_enable_config") and the app's own share this shape.</summary>
public sealed class AdEnableConfig
{
    public bool adEnabled = true;
    public Dictionary<AdType, bool> adEnabledByType = [];
    public Dictionary<AdType, MediationSource> adTypeForceSource = [];
    public Dictionary<AdType, List<MediationSource>> adTypeDisableSource = [];
    public List<MediationSource> mediationSourcesPriority = [];

    /// <summary>The app-side record: everything on, every type listed.</summary>
    public static AdEnableConfig AllEnabled()
    {
        var config = new AdEnableConfig();
        foreach (var type in Enum.GetValues<AdType>())
            config.adEnabledByType[type] = true;
        return config;
    }

    /// <summary>
    /// Separate from the per-type answers, which do not look at adEnabled; a caller that wants both
    /// must ask both.
    /// </summary>
    public bool IsAdEnabled() => adEnabled;

    public bool IsAdEnabled(AdType adType) => adEnabledByType.GetValueOrDefault(adType, true);

    /// <summary>
    /// The type switch and the source list must both allow it: with the type on and one source
    /// listed as disabled, only that source gets false.
    /// </summary>
    public bool IsAdEnabled(AdType adType, MediationSource source) =>
        IsAdEnabled(adType) && !(adTypeDisableSource.TryGetValue(adType, out var disabled) && disabled.Contains(source));

    public void SetAdEnabled(AdType adType, bool enabled) => adEnabledByType[adType] = enabled;

    public MediationSource ForcedSource(AdType adType) => adTypeForceSource.GetValueOrDefault(adType, MediationSource.None);
}
