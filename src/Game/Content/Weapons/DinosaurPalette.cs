using Rubble.Engine.Core;

namespace Rubble.Game.Content.Weapons;

/// <summary>The colours of a lizard model: skin, belly, spikes and feet, and an optional glow of the spikes.</summary>
public sealed record DinosaurPalette(string Name, Color Skin, Color Belly, Color Spikes, Color? SpikeGlow = null);
