namespace Rubble.Game.Progress;

/// <summary>A load record with no fields, kept for the player file that nothing writes yet.</summary>
public sealed class PlayerDataTemp;
