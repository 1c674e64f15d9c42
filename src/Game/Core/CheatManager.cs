using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Game.Progress;

namespace Rubble.Game.Core;

/// <summary>Debug buttons: open every map for this run without saving.</summary>
public sealed class CheatManager : Component
{
    public List<MapEach> mapEaches = [];

    protected override void Awake() => mapEaches = Resources.Load<MapData>(ResourceNames.MapData)?.mapEaches ?? [];

    public void CheatUnlockMap()
    {
        foreach (var entry in mapEaches) entry.isPlayable = true;
    }
}
