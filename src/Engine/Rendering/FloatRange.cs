namespace Rubble.Engine.Rendering;

/// <summary>A value picked uniformly between two bounds; equal bounds make a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    /// <summary>The upper bound; the value itself for a constant.</summary>
    public float Constant => Max;

    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();

    public static implicit operator FloatRange(float constant) => new(constant);
}
