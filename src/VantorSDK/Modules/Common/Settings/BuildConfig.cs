/*
 * Groups the Android and iOS records that BuildConfigSO.ToJson writes out.
 */
namespace Vantor.Modules.Common.Settings;

public sealed class BuildConfig
{
    public AndroidBuildConfig android = new();
    public IosBuildConfig ios = new();
}
