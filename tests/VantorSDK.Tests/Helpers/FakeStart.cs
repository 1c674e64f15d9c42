using Vantor.Modules.Common;
using Vantor.Modules.Savegame;

namespace Vantor.Tests.Helpers;

/// <summary>How a fake component answers its start: at once, after some frames, never, or twice.</summary>
public static class FakeStart
{
    public static readonly Dictionary<ComponentID, int> CompleteAfterFrames = [];
    public static readonly HashSet<ComponentID> ReportTwice = [];
    public static readonly List<(ComponentID Id, int Frame)> Started = [];

    public static void Reset()
    {
        CompleteAfterFrames.Clear();
        ReportTwice.Clear();
        Started.Clear();
    }

    /// <summary>This build's component set, in registry order, with the real local save manager.</summary>
    public static readonly Type[] ThisBuild =
    [
        typeof(FakeFirebase), typeof(FakeMediation), typeof(FakeInternet), typeof(FakeEngineServices),
        typeof(FakeNotifications), typeof(FakeCloudSave), typeof(LocalSaveManager), typeof(FakeAppUpdate),
        typeof(FakeZiduz),
    ];
}
