/*
 * Sorts its keys once at construction, so Evaluate can scan them in ascending time and blend the
 * pair around the asked time.
 */
using Rubble.Engine.Core;

namespace Rubble.Engine.Rendering;

/// <summary>Colour keys over 0..1, blended linearly; before the first and after the last key the end keys hold.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        // The sort is stable, so two keys given the same time make a hard step: at that time the
        // first holds, just after it the second.
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static ColorGradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return _keys[^1].Color;
    }
}
