namespace Vantor.Modules.Common.Settings;

/// <summary>The settings record loaded by name ("SDKSettings") at start-up.</summary>
public sealed class SDKSettingsSO
{
    public const string ResourceName = "SDKSettings";

    public CommonSettings Common = new();
}
