using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.Core;

/// <summary>
/// Carries the map editor's choices from scene to scene; created empty on first use and kept for the whole run.
/// The map fields arrive with the map files.
/// </summary>
public sealed class GameFlowData : SingletonFreeAlive<GameFlowData>;
