using Rubble.Game.Core.Observer;
using Rubble.Game.UI;

namespace Rubble.Game.Core;

/// <summary>
/// What a tap does with one weapon: the cooldown flag that blocks it, the cooldown posted first, how the target
/// is taken, the spawn request posted with it and the achievements it raises. Weapons the dispatcher carries out
/// itself (<see cref="SpawnMistle"/>) have no spawn identifier here.
/// </summary>
public sealed record StrikeRule(
    RocketType Weapon,
    Func<UIController, bool>? IsBlocked,
    EventID? Cooldown,
    StrikeTargetRule Target,
    EventID? Spawn,
    float Height = 0f,
    int[]? Achievements = null,
    string? Analytics = null)
{
    public IReadOnlyList<int> RaisedAchievements => Achievements ?? [];
}
