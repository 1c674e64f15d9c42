using Rubble.Engine.Core;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The colours and build of a two-legged giant. The model is about 30 units tall before scaling; <see cref="Bulk"/>
/// widens the chest and limbs, <see cref="Stoop"/> leans the chest forward (degrees), <see cref="ArmLength"/> and
/// <see cref="LegLength"/> stretch the limbs.
/// </summary>
public sealed record GiantLook(string Name, Color Skin, Color Chest, Color Legs, Color Accent)
{
    public float Bulk { get; init; } = 1f;
    public float Stoop { get; init; }
    public float ArmLength { get; init; } = 1f;
    public float LegLength { get; init; } = 1f;
    public bool Boxy { get; init; }
    public Color? Eyes { get; init; }
}
