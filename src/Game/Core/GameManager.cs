using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.Core;

/// <summary>The persistent holder of the progress records; it survives every scene load.</summary>
public sealed class GameManager : SingletonBindAlive<GameManager>;
