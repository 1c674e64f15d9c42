/*
 * Adds signing, API level and Play-related values to the shared platform record; the service
 * account key is kept out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Vantor.Modules.Common.Settings;

public sealed class AndroidBuildConfig : PlatformConfig
{
    public KeyStoreInfo key_store_info = new();
    public int minimum_api_level;
    public int target_api_level;
    public long cloud_project_number;
    [JsonIgnore] public string? service_account_key;
    public string? play_games_resource;
}
