namespace Vantor;

public static class SDKConstant
{
    /// <summary>The host application shell through which device utilities reach the platform.</summary>
    public const string MainActivity = "Rubble.App.Program";

    // Build-tooling locations; nothing reads them at run time.
    public const string ConfigPath = "Assets/VantorSDK/Bridge/BuildConfig.asset";
    public const string GPGSIds = "GPGSIds";
    public const string GPGSIdsDirectory = "Assets/VantorSDK/Bridge";
}
