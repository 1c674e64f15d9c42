namespace Vantor.Modules.ZiduzEZO;

/// <summary>The attribution SDK's settings record, loaded by <see cref="ResourceName"/>.</summary>
public sealed class ZiduzEZOSetting
{
    public const string ResourceName = "ZiduzEZOSetting";

    /// <summary>The attribution SDK's app key (authored; masked in the log).</summary>
    public string solarAppKey = "";
}
