namespace Rubble.Engine.Audio;

/// <summary>A fade to silence of one voice over real time; the voice stops when it is <see cref="Done"/>.</summary>
internal sealed class VoiceFade
{
    private float length;
    private float left;

    public bool Running => length > 0f;

    public bool Done => Running && left <= 0f;

    /// <summary>1 outside a fade, falling to 0 across it.</summary>
    public float Level => Running ? Math.Clamp(left / length, 0f, 1f) : 1f;

    public void Begin(float seconds)
    {
        length = Math.Max(seconds, 1e-4f);
        left = length;
    }

    public void Advance(float seconds)
    {
        if (Running)
        {
            left -= seconds;
        }
    }

    public void Cancel() => length = left = 0f;
}
