using System.Numerics;

namespace Rubble.Engine.UI;

/// <summary>
/// The shape of a radial fill in the unit square (y down): the centre followed by points along the edge,
/// swept from the origin side by <c>fill</c> of a full turn. Corners are included, so the shape is exact.
/// </summary>
public static class RadialFill
{
    public static List<Vector2> Outline(float fill, int origin, bool clockwise)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        var centre = new Vector2(0.5f, 0.5f);
        var points = new List<Vector2> { centre };
        if (fill <= 0f)
        {
            return points;
        }
        // Angles in degrees, clockwise on screen from straight up.
        var start = (origin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
        var sweep = 360f * fill;
        var direction = clockwise ? 1f : -1f;
        var angles = new List<float> { 0f };
        for (var a = 10f; a < sweep; a += 10f)
        {
            angles.Add(a);
        }
        for (var corner = 45f; corner < 405f; corner += 90f)
        {
            var offset = ((corner - start) * direction % 360f + 360f) % 360f;
            if (offset > 0f && offset < sweep)
            {
                angles.Add(offset);
            }
        }
        angles.Add(sweep);
        angles.Sort();
        foreach (var a in angles)
        {
            var theta = (start + direction * a) * MathF.PI / 180f;
            var d = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
            var s = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            points.Add(centre + d * s);
        }
        return points;
    }
}
