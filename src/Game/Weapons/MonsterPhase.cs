namespace Rubble.Game.Weapons;

/// <summary>Where a monster is in its visit, for the pose of its model.</summary>
public enum MonsterPhase
{
    WalkingIn,
    Attacking,
    WalkingOut,
}
