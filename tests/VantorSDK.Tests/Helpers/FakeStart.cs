using Vantor.Modules.Common;
using Vantor.Modules.Savegame;

namespace Vantor.Tests.Helpers;

/// <summary>How a fake component answers its start: at once, after some frames, never, or twice.</summary>
public static class FakeStart
{
    private static readonly HostStatic<Dictionary<ComponentID, int>> s_completeAfterFrames = new(static () => []);
    private static readonly HostStatic<HashSet<ComponentID>> s_reportTwice = new(static () => []);
    private static readonly HostStatic<List<(ComponentID Id, int Frame)>> s_started = new(static () => []);

    public static Dictionary<ComponentID, int> CompleteAfterFrames => s_completeAfterFrames.Value;
    public static HashSet<ComponentID> ReportTwice => s_reportTwice.Value;
    public static List<(ComponentID Id, int Frame)> Started => s_started.Value;

    /// <summary>This build's component set, in registry order, with the real local save manager.</summary>
    public static readonly Type[] ThisBuild =
    [
        typeof(FakeFirebase), typeof(FakeMediation), typeof(FakeInternet), typeof(FakeEngineServices),
        typeof(FakeNotifications), typeof(FakeCloudSave), typeof(LocalSaveManager), typeof(FakeAppUpdate),
        typeof(FakeZiduz),
    ];
}
