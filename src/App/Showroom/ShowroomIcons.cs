/*
 * Paints the strip's icons from simple shapes on a 128 x 128 canvas. A method creates its own
 * painter, layers shapes and converts the result to a sprite, so a call repeats the painting and
 * nothing is cached here. Later shapes cover earlier ones, which makes the order of calls part of
 * the picture. The drawings treat small y as the top: the rocket's nose is at y = 8 and its flame
 * ends at 124.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.App.Showroom;

/// <summary>A few painted icons for the showroom's strip: one per sound it can play.</summary>
public static class ShowroomIcons
{
    private const int Size = 128;
    private static readonly Color Ink = new(0.12f, 0.13f, 0.18f);

    public static Sprite Bomb()
    {
        var p = new IconPainter(Size, Size, "bomb");
        p.FillCircle(new Vector2(58, 74), 40, Ink);
        p.FillRoundedRect(new Rect(70, 28, 22, 16), 4, Ink);
        p.Line(new Vector2(88, 30), new Vector2(104, 16), 6, new Color(0.7f, 0.5f, 0.3f));
        p.FillStar(new Vector2(108, 13), 13, 5, 6, new Color(1f, 0.8f, 0.2f));
        // The translucent highlight comes last, as the dark body would hide it if painted after.
        p.FillCircle(new Vector2(44, 60), 9, new Color(1f, 1f, 1f, 0.45f));
        return p.ToSprite();
    }

    public static Sprite Rocket()
    {
        var p = new IconPainter(Size, Size, "rocket");
        p.FillPolygon([new(64, 8), new(84, 40), new(84, 92), new(44, 92), new(44, 40)], new Color(0.9f, 0.92f, 0.95f));
        // Reuses the body's top three corners, so the red nose covers its tip exactly; move both
        // together.
        p.FillPolygon([new(64, 8), new(84, 40), new(44, 40)], new Color(0.9f, 0.2f, 0.2f));
        p.FillPolygon([new(44, 70), new(26, 104), new(44, 96)], new Color(0.9f, 0.2f, 0.2f));
        p.FillPolygon([new(84, 70), new(102, 104), new(84, 96)], new Color(0.9f, 0.2f, 0.2f));
        p.FillCircle(new Vector2(64, 58), 9, new Color(0.3f, 0.6f, 0.95f));
        p.FillPolygon([new(50, 96), new(78, 96), new(64, 124)], new Color(1f, 0.6f, 0.1f));
        return p.ToSprite();
    }

    public static Sprite Lightning()
    {
        var p = new IconPainter(Size, Size, "lightning");
        p.FillCircle(new Vector2(46, 40), 24, new Color(0.55f, 0.58f, 0.66f));
        p.FillCircle(new Vector2(78, 34), 28, new Color(0.6f, 0.63f, 0.7f));
        p.FillRoundedRect(new Rect(22, 38, 86, 26), 13, new Color(0.6f, 0.63f, 0.7f));
        // The bolt starts at y = 58, inside the cloud bar that ends at 64, so no gap shows between
        // them.
        p.FillPolygon([new(70, 58), new(46, 92), new(62, 92), new(52, 122), new(84, 82), new(68, 82), new(80, 58)], new Color(1f, 0.88f, 0.2f));
        return p.ToSprite();
    }

    public static Sprite Claw()
    {
        var p = new IconPainter(Size, Size, "claw");
        p.FillCircle(new Vector2(64, 80), 30, new Color(0.3f, 0.65f, 0.3f));
        for (var i = 0; i < 4; i++)
        {
            // Toes stand at x = 30, 53, 76 and 99. The middle two are raised by 10, which puts
            // their claw tips at y = 0, the edge of the canvas; a larger lift would cut them off.
            var x = 30 + i * 23;
            p.FillCircle(new Vector2(x, 40 - (i is 1 or 2 ? 10 : 0)), 12, new Color(0.3f, 0.65f, 0.3f));
            p.FillPolygon([new(x - 5, 28 - (i is 1 or 2 ? 10 : 0)), new(x + 5, 28 - (i is 1 or 2 ? 10 : 0)), new(x, 10 - (i is 1 or 2 ? 10 : 0))], Color.White);
        }
        return p.ToSprite();
    }

    public static Sprite Tornado()
    {
        var p = new IconPainter(Size, Size, "tornado");
        for (var i = 0; i < 6; i++)
        {
            // Bars narrow from 96 to 26 and shift 4 left or right in turn for the swirl. The width
            // reaches 12 at a seventh bar and turns negative at an eighth.
            var width = 96f - i * 14f;
            p.FillRoundedRect(new Rect(64 - width / 2f + (i % 2 == 0 ? -4 : 4), 14 + i * 18, width, 12), 6, new Color(0.55f, 0.6f, 0.68f));
        }
        return p.ToSprite();
    }

    public static Sprite Meteor()
    {
        var p = new IconPainter(Size, Size, "meteor");
        // The wide, faint streak goes under the narrow bright one, and the rock painted next hides
        // the lower ends of both.
        p.Line(new Vector2(20, 20), new Vector2(74, 74), 26, new Color(1f, 0.55f, 0.1f, 0.5f));
        p.Line(new Vector2(34, 30), new Vector2(76, 72), 14, new Color(1f, 0.85f, 0.3f, 0.8f));
        p.FillCircle(new Vector2(82, 82), 28, new Color(0.45f, 0.3f, 0.22f));
        p.FillCircle(new Vector2(74, 74), 7, new Color(0.3f, 0.2f, 0.15f));
        p.FillCircle(new Vector2(92, 92), 5, new Color(0.3f, 0.2f, 0.15f));
        return p.ToSprite();
    }

    public static Sprite Saucer()
    {
        var p = new IconPainter(Size, Size, "saucer");
        p.FillPolygon([new(44, 90), new(84, 90), new(104, 124), new(24, 124)], new Color(0.6f, 1f, 0.6f, 0.45f));
        p.FillCircle(new Vector2(64, 54), 22, new Color(0.55f, 0.85f, 1f));
        // Covers the dome below y = 58, leaving a half-round cabin on top; the beam starts at 90,
        // just under the hull's lower edge at 88.
        p.FillRoundedRect(new Rect(12, 58, 104, 30), 15, new Color(0.7f, 0.72f, 0.78f));
        for (var i = 0; i < 4; i++)
        {
            // y = 73 is the middle of the hull, which spans 58 to 88.
            p.FillCircle(new Vector2(30 + i * 23, 73), 5, new Color(1f, 0.9f, 0.3f));
        }
        return p.ToSprite();
    }

    public static Sprite Atom()
    {
        var p = new IconPainter(Size, Size, "nuclear");
        p.FillCircle(new Vector2(64, 64), 56, new Color(1f, 0.82f, 0.1f));
        for (var i = 0; i < 3; i++)
        {
            // Blades are 60 degrees wide and 120 apart, centred on -90, 30 and 150 degrees. For i
            // = 0 the edges are at -120 and -60, which points the blade up.
            var a0 = (-90f + i * 120f - 30f) * MathF.PI / 180f;
            var a1 = (-90f + i * 120f + 30f) * MathF.PI / 180f;
            p.FillPolygon([new(64, 64), new(64 + 48 * MathF.Cos(a0), 64 + 48 * MathF.Sin(a0)), new(64 + 48 * MathF.Cos(a1), 64 + 48 * MathF.Sin(a1))], Ink);
        }
        // Hides the point where the blades meet; the dark disc of radius 9 on top leaves a yellow
        // ring 5 wide.
        p.FillCircle(new Vector2(64, 64), 14, new Color(1f, 0.82f, 0.1f));
        p.FillCircle(new Vector2(64, 64), 9, Ink);
        return p.ToSprite();
    }
}
