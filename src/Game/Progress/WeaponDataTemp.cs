namespace Rubble.Game.Progress;

/// <summary>What is read back from the weapons file: nothing is taken from it.</summary>
public sealed class WeaponDataTemp;
