/*
 * Holds optional cloud project identifiers, which BuildConfigSO.ToJson leaves out.
 */
namespace Vantor.Modules.Common.Settings;

public sealed class CloudProjectConfig
{
    public string? cloudProjectID;
    public string? projectName;
    public string? organizationID;
}
