namespace Rubble.Engine.Rendering;

/// <summary>A named pose or cycle made of joint motions, looping or played once over <see cref="Length"/>.</summary>
public sealed class AnimatorState
{
    public string Name { get; }
    public IReadOnlyList<JointMotion> Motions { get; }
    public bool Loop { get; init; } = true;
    /// <summary>Seconds a non-looping state lasts before <see cref="Next"/> (if any) follows.</summary>
    public float Length { get; init; } = 1f;
    /// <summary>The state played when this one ends (non-looping states only).</summary>
    public string? Next { get; init; }

    public AnimatorState(string name, params JointMotion[] motions)
    {
        Name = name;
        Motions = motions;
    }
}
