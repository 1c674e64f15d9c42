/*
 * Sorts its keys by time when built, then finds the pair around t and interpolates between their
 * values.
 */
namespace Rubble.Engine.Rendering;

/// <summary>Value keys over 0..1, joined linearly; the end keys hold outside their range.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                // With keys (0, 1) and (0.5, 3), t = 0.25 gives 1 + 2 * 0.25 / 0.5 = 2.
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        }
        // Reached when t is past the last key, or NaN, which fails both comparisons.
        return _keys[^1].Value;
    }
}
