using Rubble.Platform.Content;
using Vantor.Modules.Common;

namespace Rubble.Platform;

/// <summary>What the executable runs before its first scene: this game's SDK records, then the SDK's start-up hooks.</summary>
public static class SdkStartup
{
    public static void Run()
    {
        SdkRecords.Register();
        SDKInitializer.RunStartupHooks();
    }
}
