namespace Rubble.Engine.Audio;

/// <summary>How a voice starts: final gain, pitch, looping, start position in seconds, and who asked.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop, float StartTime, bool OneShot, string Source);
