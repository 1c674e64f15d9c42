using Rubble.Game.Core.GameCommon;
using Rubble.Game.Maps;

namespace Rubble.Game.Core;

/// <summary>
/// Carries the map editor's choices from scene to scene; created empty on first use and kept for the whole run.
/// </summary>
public sealed class GameFlowData : SingletonFreeAlive<GameFlowData>
{
    /// <summary>The map chosen in the editor menu, to edit or to play.</summary>
    public Map? currentMapEditor;
    /// <summary>The maps read when the editor menu was last built, in listing order.</summary>
    public List<Map> mapList = [];
    /// <summary>The editor's slots at the last save; kept for the run, not read.</summary>
    public List<EditedPosition> editedPositionList = [];
}
