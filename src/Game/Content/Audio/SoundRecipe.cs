using Rubble.Engine.Audio;

namespace Rubble.Game.Content.Audio;

/// <summary>A named way to make one clip.</summary>
internal sealed record SoundRecipe(string Name, Func<AudioClip> Make);
