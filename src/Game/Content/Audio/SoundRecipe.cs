namespace Rubble.Game.Content.Audio;

/// <summary>A named way to make one clip's interleaved samples (44.1 kHz).</summary>
internal sealed record SoundRecipe(string Name, int Channels, Func<float[]> Make);
