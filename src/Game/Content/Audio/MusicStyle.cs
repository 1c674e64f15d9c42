namespace Rubble.Game.Content.Audio;

/// <summary>
/// What a music loop is made of. <see cref="Chords"/> are root notes (MIDI) one a bar, played as minor
/// or major triads as <see cref="Minor"/> says; <see cref="Energy"/> 0 is a calm bed, 1 drives.
/// </summary>
public sealed record MusicStyle(
    int Seed,
    float Tempo,
    int[] Chords,
    bool Minor,
    float Energy,
    int ArpeggioOctave = 5);
