namespace Rubble.Game.Weapons;

/// <summary>A monster's controller as its model's animation sees it.</summary>
public interface IMonsterPhase
{
    MonsterPhase Phase { get; }
}
