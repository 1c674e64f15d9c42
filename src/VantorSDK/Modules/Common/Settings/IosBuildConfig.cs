/*
 * Adds the target iOS version to the shared platform record.
 */
namespace Vantor.Modules.Common.Settings;

public sealed class IosBuildConfig : PlatformConfig
{
    public string? target_ios_version;
}
