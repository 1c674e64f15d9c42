using System.Text.Json.Serialization;

namespace Vantor.Modules.Common.Settings;

/// <summary>
/// What a build of one platform carries. Service keys and secrets are supplied by whoever builds the application
/// and are left out of the record's text form.
/// </summary>
public class PlatformConfig
{
    public string? game_name;
    public string? package_name;
    public string? game_version;
    public string? engine_version;
    public List<string> sdks = [];
    public List<AdUnitConfig> ad_units = [];
    [JsonIgnore] public string? max_sdk_key;
    [JsonIgnore] public string? is_app_key;
    public string? google_app_id;
    [JsonIgnore] public string? odeeo_app_key;
    [JsonIgnore] public string? solar_app_key;
    [JsonIgnore] public string? game_analytics_key;
    [JsonIgnore] public string? game_analytics_secret;
    public string? facebook_app_id;
    [JsonIgnore] public string? facebook_client_token;
}
