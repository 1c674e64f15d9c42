/*
 * Reads the mediation settings from the remote configuration service, looked up through
 * SDKServices, into one immutable record. Read asks the service again on each call, and every
 * value passes through Get, which falls back to the default when there is no service or the value
 * cannot be converted.
 */
using Vantor.Modules.Common;

namespace Vantor.Modules.Mediations;

/// <summary>
/// The four remote values the mediation manager reads, with this game's defaults for a build (or a moment)
/// without remote configuration. Remote values are outside input: a negative time is 0.
/// </summary>
public sealed record MediationRemoteValues(AdEnableConfig AdEnableConfig, float FullScreenAdMinimumInterval, bool ShowInterForResume,
    float TimeSuspendedForShowResume)
{
    public const string AdEnableConfigKey = "ad_enable_config";
    public const string MinimumIntervalKey = "fullScreen_ad_minimum_interval";
    public const string InterForResumeKey = "inter_not_aoa_for_resume";
    public const string SuspendedTimeKey = "suspended_time_for_resume";

    public const int DefaultMinimumInterval = 30;
    public const bool DefaultInterForResume = false;
    public const int DefaultSuspendedTime = 10;

    public static MediationRemoteValues Read()
    {
        var remote = SDKServices.Find<IRemoteConfigService>();
        // Clamping comes after the fallback, so a remote interval of -5 becomes 0 and not the
        // default 30.
        return new MediationRemoteValues(
            AdEnableConfigJson.Parse(Get<string>(remote, AdEnableConfigKey, null)),
            Math.Max(0, Get(remote, MinimumIntervalKey, DefaultMinimumInterval)),
            Get(remote, InterForResumeKey, DefaultInterForResume),
            Math.Max(0, Get(remote, SuspendedTimeKey, DefaultSuspendedTime)));
    }

    private static T? Get<T>(IRemoteConfigService? remote, string key, T? fallback)
    {
        if (remote is null)
            return fallback;
        // Only failed conversions turn into the fallback, for this key alone; any other exception
        // leaves Read and no record is made.
        try
        {
            return remote.GetData<T>(key) ?? fallback;
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            VantorSDK.LogWarning($"Remote value {key} unusable, default used: {e.Message}");
            return fallback;
        }
    }
}
