/*
 * Rasterises shapes on the CPU into a texture's RGBA bytes. Circles, rounded rectangles and lines
 * are given as signed distance functions, which FillDistance turns into coverage per pixel, while
 * polygons and stars get theirs by counting sample points. Both routes meet in FillCoverage, which
 * walks a clipped pixel box and passes covered pixels to Blend. Drawing calls return the painter
 * so they can be chained, and their order matters because later shapes composite over earlier
 * ones.
 */
using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// Draws icons by code into a <see cref="Texture2D"/>: filled and outlined circles, rounded rectangles,
/// polygons and thick lines, anti-aliased, blended over what is there. Coordinates are pixels, y down.
/// </summary>
public sealed class IconPainter
{
    /// <summary>
    /// Side of the sample grid in a pixel; 4 gives 16 samples, so polygon coverage moves in steps
    /// of 1/16.
    /// </summary>
    private const int Samples = 4;

    public IconPainter(int width, int height, string name = "icon")
    {
        Texture = new Texture2D(width, height, name);
    }

    public IconPainter(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>
    /// Overwrites instead of blending, so a transparent colour really erases; a shape drawn in that
    /// colour would leave the pixels as they were.
    /// </summary>
    public IconPainter Clear(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var px = Texture.Pixels;
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }
        Texture.MarkChanged();
        return this;
    }

    /// <summary>
    /// The box is a pixel larger than the circle so the soft edge isn't cut off. A pixel centre
    /// 0.25 inside the rim has distance -0.25 and coverage 0.75.
    /// </summary>
    public IconPainter FillCircle(Vector2 centre, float radius, Color color) =>
        FillDistance(centre - new Vector2(radius + 1f), centre + new Vector2(radius + 1f),
            p => Vector2.Distance(p, centre) - radius, color);

    /// <summary>
    /// Taking the absolute distance to the rim centres the stroke on it: radius 10 and width 4
    /// paint from 8 to 12.
    /// </summary>
    public IconPainter StrokeCircle(Vector2 centre, float radius, float width, Color color) =>
        FillDistance(centre - new Vector2(radius + width + 1f), centre + new Vector2(radius + width + 1f),
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2f, color);

    public IconPainter FillRoundedRect(Rect rect, float radius, Color color)
    {
        // More than half the shorter side would make the inner box below negative; a 40 x 20
        // rectangle with radius 15 gets 10 and becomes a pill.
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        var half = rect.Size / 2f - new Vector2(r);
        var centre = rect.Center;
        return FillDistance(rect.Min - Vector2.One, rect.Max + Vector2.One, p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            // Distance to the box shrunk by r, less r, which rounds the corners. The first term
            // counts outside that box, the second inside it. For 40 x 20 with radius 4, half is
            // (16, 6); a point 19 right of the centre gives q = (3, -6) and 3 + 0 - 4 = -1, one
            // pixel inside.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }, color);
    }

    public IconPainter StrokeRoundedRect(Rect rect, float radius, float width, Color color)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        var half = rect.Size / 2f - new Vector2(r);
        var centre = rect.Center;
        return FillDistance(rect.Min - new Vector2(width + 1f), rect.Max + new Vector2(width + 1f), p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
            // Half the stroke falls outside the rectangle's edge, which is why the box above grows
            // with the width.
            return MathF.Abs(d) - width / 2f;
        }, color);
    }

    /// <summary>A line with round ends.</summary>
    public IconPainter Line(Vector2 from, Vector2 to, float width, Color color)
    {
        var pad = new Vector2(width / 2f + 1f);
        return FillDistance(Vector2.Min(from, to) - pad, Vector2.Max(from, to) + pad, p =>
        {
            var ab = to - from;
            // Position of the nearest point along the segment. Clamping makes points past an end
            // measure to that end, which rounds it; a zero-length line would divide by zero, so it
            // becomes a dot.
            var t = ab.LengthSquared() == 0f ? 0f : Math.Clamp(Vector2.Dot(p - from, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, from + ab * t) - width / 2f;
        }, color);
    }

    /// <summary>Fills a polygon (any shape, even-odd rule), sampled 4 x 4 a pixel for smooth edges.</summary>
    public IconPainter FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Fewer than three points enclose no area, and Aggregate below throws on an empty array.
        if (points.Length < 3)
        {
            return this;
        }
        // A lambda can't capture a span, so the points are copied to an array.
        var copy = points.ToArray();
        return FillCoverage(copy.Aggregate(Vector2.Min), copy.Aggregate(Vector2.Max), (x, y) => SampledCoverage(copy, x, y), color);
    }

    /// <summary>A regular polygon or star: <paramref name="innerRadius"/> below the radius makes star points.</summary>
    public IconPainter FillStar(Vector2 centre, float radius, float innerRadius, int points, Color color, float rotationDegrees = -90f)
    {
        var corners = new List<Vector2>();
        // A star alternates outer and inner corners: 5 points make 10 corners, 36 degrees apart.
        // The default start of -90 degrees points up, as y runs down.
        var count = innerRadius < radius ? points * 2 : points;
        for (var i = 0; i < count; i++)
        {
            var angle = (rotationDegrees + 360f * i / count) * MathF.PI / 180f;
            var r = innerRadius < radius && i % 2 == 1 ? innerRadius : radius;
            corners.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
        }
        return FillPolygon(corners.ToArray(), color);
    }

    public Sprite ToSprite(string? name = null, Vector4 border = default) => Sprite.Whole(Texture, name, border);

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Counts edges crossed by a ray running right from p; an odd count means inside.
            // Comparing both ends with the same strict test counts a shared corner consistently
            // and skips horizontal edges, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    // Coverage from a signed distance (negative inside): one pixel of soft edge.
    private IconPainter FillDistance(Vector2 min, Vector2 max, Func<Vector2, float> distance, Color color) =>
        FillCoverage(min, max, (x, y) => Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f), color);

    // The share of the pixel that lies inside the polygon, from 4 x 4 samples.
    private static float SampledCoverage(Vector2[] polygon, int x, int y)
    {
        var inside = 0;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                if (Inside(polygon, new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)))
                {
                    inside++;
                }
            }
        }
        return inside / (float)(Samples * Samples);
    }

    // Blends every pixel of the box between min and max (clipped to the texture) by its coverage.
    private IconPainter FillCoverage(Vector2 min, Vector2 max, Func<int, int, float> coverage, Color color)
    {
        // A box wholly off the texture leaves the start beyond the end, and the loops don't run.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var share = coverage(x, y);
                if (share > 0f)
                {
                    Blend(x, y, color, share);
                }
            }
        }
        Texture.MarkChanged();
        return this;
    }

    // "Over" compositing in straight alpha.
    private void Blend(int x, int y, Color color, float coverage)
    {
        var px = Texture.Pixels;
        var i = (y * Width + x) * 4;
        var srcA = color.A * coverage;
        var dstA = px[i + 3] / 255f;
        var outA = srcA + dstA * (1f - srcA);
        // Nothing visible in either layer; going on would divide by zero.
        if (outA <= 0f)
        {
            return;
        }
        for (var c = 0; c < 3; c++)
        {
            var src = c switch { 0 => color.R, 1 => color.G, _ => color.B };
            var dst = px[i + c] / 255f;
            // Dividing by outA returns to straight alpha. White at half coverage over a clear
            // pixel stays 255 with alpha 128, so soft edges don't darken; over opaque black it
            // gives 128 with alpha 255.
            px[i + c] = (byte)Math.Clamp((int)MathF.Round((src * srcA + dst * dstA * (1f - srcA)) / outA * 255f), 0, 255);
        }
        px[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }
}
