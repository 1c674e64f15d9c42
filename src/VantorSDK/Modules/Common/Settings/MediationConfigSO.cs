namespace Vantor.Modules.Common.Settings;

/// <summary>The mediation record loaded by name ("MediationConfig"): network keys and every configured ad unit.</summary>
public sealed class MediationConfigSO
{
    public const string ResourceName = "MediationConfig";

    public string max_sdk_key = "";
    public string is_app_key = "";
    public string google_app_id = "";
    public string odeeo_app_key = "";
    public List<AdUnitConfig> ad_unit_configs = [];
}
