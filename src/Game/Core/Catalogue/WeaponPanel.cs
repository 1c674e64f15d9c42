namespace Rubble.Game.Core.Catalogue;

/// <summary>The weapon category panels; a weapon can be offered by several.</summary>
[Flags]
public enum WeaponPanel
{
    None = 0,
    Rocket = 1,
    Monster = 2,
    Disaster = 4,
    Plane = 8,
    Transformer = 16,
    Universe = 32,
}
