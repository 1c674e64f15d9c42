using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Game.Audio;

/// <summary>
/// The loop a thrown vehicle is heard by while it flies, on a source of its own (so the effect source's one clip
/// slot stays free for the roars and hums), following the sound setting and the effects volume. Its pitch glides
/// from <see cref="pitchFrom"/> to <see cref="pitchTo"/> over <see cref="rampSeconds"/> of the flight (a rotor
/// winding down); it fades out quickly when the flight ends, and falls silent at once when the vehicle is put away.
/// </summary>
public sealed class FlightSound : Component
{
    public const float StopFadeSeconds = 0.15f;

    public AudioSource? source;
    public AudioClip? clip;
    public float volume = 1f;
    public float pitchFrom = 1f;
    public float pitchTo = 1f;
    public float rampSeconds = 1f;

    private float _flown;
    private bool _flying;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public void Play()
    {
        if (source is null || clip is null) return;
        _flown = 0f;
        _flying = true;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Pitch = pitchFrom;
        EffectsChannel.Follow(source);
        source.Play();
    }

    public void Stop()
    {
        if (!_flying) return;
        _flying = false;
        source?.FadeOut(StopFadeSeconds);
    }

    protected override void Update()
    {
        if (!_flying || source is null) return;
        EffectsChannel.Follow(source);
        _flown += Time.DeltaTime;
        var along = rampSeconds > 0f ? MathF.Min(1f, _flown / rampSeconds) : 1f;
        source.Pitch = pitchFrom + (pitchTo - pitchFrom) * along;
    }

    // The source stops itself as the vehicle goes back to the pool; the next flight starts afresh.
    protected override void OnDisable() => _flying = false;
}
