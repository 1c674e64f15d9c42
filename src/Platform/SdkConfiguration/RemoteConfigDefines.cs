using Vantor.Modules.Firebase.Scripts;

namespace Rubble.Platform.SdkConfiguration;

/// <summary>
/// Every remote value this game reads, with its default. The shipped document "remote-config.json" holds the same
/// values, so a run without a configured address fetches exactly these.
/// </summary>
public static class RemoteConfigDefines
{
    public const string AdEnableConfigDefault =
        "{\"adEnabled\":true,\"adEnabledByType\":{},\"adTypeForceSource\":{},\"adTypeDisableSource\":{},\"mediationSourcesPriority\":[]}";

    public static RemoteConfigDataDefineSO Create() => new()
    {
        sdk_config =
        [
            new RemoteConfigData("debug_log_level", RemoteDataType.Long, "3"),
            new RemoteConfigData("show_open_ad", RemoteDataType.Boolean, "True"),
            new RemoteConfigData("show_open_ad_first_open", RemoteDataType.Boolean, "False"),
            new RemoteConfigData("ad_enable_config", RemoteDataType.Json, AdEnableConfigDefault),
            new RemoteConfigData("fullScreen_ad_minimum_interval", RemoteDataType.Long, "30"),
            new RemoteConfigData("inter_not_aoa_for_resume", RemoteDataType.Boolean, "False"),
            new RemoteConfigData("suspended_time_for_resume", RemoteDataType.Long, "10"),
        ],
        game_config = [],
    };
}
