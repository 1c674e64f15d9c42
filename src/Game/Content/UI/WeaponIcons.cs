/*
 * Paints one square sprite per weapon on demand and caches it by weapon. For draws the tile first,
 * in layers, then hands the same painter to Glyph, which adds the weapon's figure in white,
 * translucent black and a few accent colours. Later shapes cover earlier ones, so the order of the
 * calls inside each case is part of the picture. Missile, Plane, Saucer and Sector are figures
 * built from the painter's basic shapes for Glyph to use. Coordinates are pixels on the tile with
 * y growing downwards: the volcano's foot is at 110 and its mouth at 48.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;

namespace Rubble.Game.Content.UI;

/// <summary>
/// The weapons' icons: a rounded tile in the weapon's own colour with a white silhouette drawn on a 128 px grid,
/// so each reads at 64 px. Painted once per process.
/// </summary>
public static class WeaponIcons
{
    /// <summary>
    /// The tile and glyph coordinates are written as plain numbers for a 128 px square, so changing
    /// this alone resizes the canvas but not the drawing.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Keyed by weapon alone, so the sprite keeps the name given by the call that painted it, and a
    /// later call with another name gets the same sprite.
    /// </summary>
    private static readonly ConcurrentDictionary<RocketType, Sprite> Made = new();

    private static readonly Color Ink = Color.White;
    /// <summary>
    /// Translucent, so over white it gives a grey detail, and over the bare tile, as under the
    /// bus's wheels, a darker shade of the tile's own colour.
    /// </summary>
    private static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Two first calls racing on different threads may both paint, but GetOrAdd stores one sprite
    /// and returns that one to both.
    /// </summary>
    public static Sprite For(RocketType weapon, string name) => Made.GetOrAdd(weapon, w =>
    {
        // Cleared to transparent so the corners outside the rounded tile stay see-through.
        var p = new IconPainter(Size, Size, name).Clear(Color.Clear);
        var tile = TileColour(w);
        // The darkened copy reaches down to y 126 and the tile painted over it ends at 120, which
        // leaves a 6 px lip showing along the bottom edge.
        p.FillRoundedRect(new Rect(4, 6, 120, 120), 26, Color.Lerp(tile, Color.Black, 0.35f));
        p.FillRoundedRect(new Rect(4, 2, 120, 118), 26, tile);
        // A slightly lighter band over the upper part, from y 8 to 48, gives the tile a sheen; it
        // has to come before the glyph or it would cover it.
        p.FillRoundedRect(new Rect(12, 8, 104, 40), 18, Color.Lerp(tile, Color.White, 0.18f));
        Glyph(p, w);
        return p.ToSprite(name);
    });

    /// <summary>
    /// A weapon without its own arm gets the grey of the last one. Glyph also calls this for the
    /// magnetic storm, to paint over part of a shape in the tile's colour.
    /// </summary>
    public static Color TileColour(RocketType weapon) => weapon switch
    {
        RocketType.Rocket => Hex("#D9483B"), RocketType.ManyRocket => Hex("#E0682F"), RocketType.Nuclear => Hex("#D8A21C"),
        RocketType.Bomb => Hex("#4A4F5C"), RocketType.BombC4 => Hex("#B0382E"), RocketType.Bombi => Hex("#7A5230"),
        RocketType.Firework => Hex("#C2399E"), RocketType.Dinasaur => Hex("#3F9B4E"), RocketType.FlyDinasaur => Hex("#2E8C86"),
        RocketType.Mamut => Hex("#8A6A4A"), RocketType.GiantWorm => Hex("#B8733A"), RocketType.Godzilla => Hex("#2F6E49"),
        RocketType.GodzillaBeam => Hex("#2F78C8"), RocketType.KingKong => Hex("#5B4636"), RocketType.Earthquake => Hex("#9A6B3A"),
        RocketType.Lightning => Hex("#4358C9"), RocketType.MultiLightning => Hex("#5B3FB8"), RocketType.Tornado => Hex("#6F8595"),
        RocketType.SpikeWheel => Hex("#7E7E86"), RocketType.GasTank => Hex("#3D9F8F"), RocketType.RainKick => Hex("#3CA0D8"),
        RocketType.Volcano => Hex("#C4421E"), RocketType.PlaneBomb => Hex("#4E6E3A"), RocketType.PlaneShoot => Hex("#365B87"),
        RocketType.UFO => Hex("#6B49B0"), RocketType.Balloon => Hex("#D95F8B"), RocketType.Helicopter => Hex("#55705F"),
        RocketType.Bus => Hex("#E2A52C"), RocketType.UFOShoot => Hex("#A23AB5"), RocketType.Hulk => Hex("#4FA83A"),
        RocketType.Optimus => Hex("#C0392B"), RocketType.Thor => Hex("#2E5AA8"), RocketType.Cell => Hex("#79A83A"),
        RocketType.SonTinh => Hex("#7B8F3A"), RocketType.Mermaid => Hex("#1F9FB0"), RocketType.BlackHole => Hex("#241B3F"),
        RocketType.Meteor => Hex("#D0662A"), RocketType.MagneticStorm => Hex("#3B3F9E"), RocketType.Sunray => Hex("#E8B923"),
        _ => Hex("#60656F"),
    };

    private static Color Hex(string hex) => Color.FromHex(hex);

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Poly(IconPainter p, Color c, params Vector2[] points) => p.FillPolygon(points, c);

    /// <summary>
    /// A new weapon needs a case here and an arm in TileColour; without them it still gets a usable
    /// icon, a plain white disc on grey.
    /// </summary>
    private static void Glyph(IconPainter p, RocketType w)
    {
        switch (w)
        {
            case RocketType.Rocket: Missile(p, V(34, 94), V(94, 34), 14); break;
            case RocketType.ManyRocket:
                Missile(p, V(22, 96), V(62, 40), 9); Missile(p, V(48, 104), V(88, 48), 9); Missile(p, V(74, 108), V(108, 62), 8); break;
            case RocketType.Nuclear:
                p.FillCircle(V(64, 66), 40, Ink); p.FillCircle(V(64, 66), 9, Shade);
                // The starts work out at -60, 60 and 180 degrees, each blade sweeping 60, so
                // blades and gaps are equally wide. The inner radius of 14 leaves a white ring
                // round the hub of radius 9.
                for (var i = 0; i < 3; i++) Sector(p, V(64, 66), 14, 34, -90 + i * 120 + 30, 60, Shade);
                break;
            case RocketType.Bomb:
                p.FillCircle(V(58, 74), 34, Ink); p.FillRoundedRect(new Rect(68, 30, 18, 18), 3, Ink);
                p.Line(V(80, 30), V(96, 16), 5, Ink); p.FillStar(V(100, 14), 10, 4, 6, Hex("#FFD24A")); break;
            case RocketType.BombC4:
                p.FillRoundedRect(new Rect(22, 46, 84, 52), 6, Ink); p.FillRoundedRect(new Rect(30, 54, 30, 20), 3, Shade);
                p.Line(V(70, 56), V(98, 56), 5, Shade); p.Line(V(70, 70), V(98, 70), 5, Shade); p.Line(V(70, 84), V(98, 84), 5, Shade);
                p.Line(V(40, 46), V(52, 24), 4, Ink); p.FillCircle(V(54, 22), 6, Hex("#FF5040")); break;
            case RocketType.Bombi:
                p.FillCircle(V(64, 50), 26, Ink);
                p.FillCircle(V(32, 94), 13, Ink); p.FillCircle(V(64, 100), 13, Ink); p.FillCircle(V(96, 94), 13, Ink); break;
            case RocketType.Firework:
                p.FillStar(V(64, 50), 36, 12, 8, Ink); p.Line(V(64, 72), V(64, 112), 6, Ink);
                p.FillCircle(V(28, 90), 6, Ink); p.FillCircle(V(100, 88), 6, Ink); break;
            case RocketType.Dinasaur:
                Poly(p, Ink, V(18, 92), V(40, 60), V(62, 54), V(80, 30), V(104, 26), V(110, 40), V(90, 46), V(86, 68), V(76, 96),
                    V(68, 96), V(64, 78), V(50, 80), V(46, 98), V(36, 98), V(36, 82));
                break;
            case RocketType.FlyDinasaur:
                Poly(p, Ink, V(10, 62), V(52, 52), V(64, 40), V(76, 52), V(118, 62), V(78, 68), V(70, 84), V(58, 84), V(50, 68));
                Poly(p, Ink, V(64, 40), V(96, 30), V(74, 48)); break;
            case RocketType.Mamut:
                p.FillRoundedRect(new Rect(24, 42, 70, 44), 22, Ink); p.FillCircle(V(94, 54), 20, Ink);
                p.FillRoundedRect(new Rect(30, 76, 14, 28), 5, Ink); p.FillRoundedRect(new Rect(70, 76, 14, 28), 5, Ink);
                p.Line(V(108, 62), V(112, 96), 8, Ink); p.Line(V(100, 72), V(90, 96), 4, Hex("#F4EBD0")); break;
            case RocketType.GiantWorm:
                p.Line(V(18, 100), V(40, 84), 18, Ink); p.Line(V(40, 84), V(60, 96), 18, Ink); p.Line(V(60, 96), V(84, 62), 18, Ink);
                p.FillCircle(V(90, 46), 20, Ink); p.FillCircle(V(90, 46), 9, Shade); break;
            case RocketType.Godzilla:
                Poly(p, Ink, V(30, 110), V(40, 70), V(50, 44), V(72, 24), V(96, 28), V(98, 42), V(80, 46), V(78, 70), V(88, 110), V(70, 110), V(62, 86), V(50, 110));
                // Four back plates, each 12 px higher and 2 px further left than the one before:
                // their tips run from (28, 70) to (22, 34).
                for (var i = 0; i < 4; i++) Poly(p, Ink, V(40 - i * 2, 78 - i * 12), V(28 - i * 2, 70 - i * 12), V(44 - i * 2, 66 - i * 12));
                break;
            case RocketType.GodzillaBeam:
                p.FillCircle(V(24, 64), 16, Ink); Poly(p, Ink, V(24, 52), V(116, 40), V(116, 88), V(24, 76));
                // The bright core goes on after the white cone, which widens from 24 px at the
                // mouth to 48 px at the far end.
                p.Line(V(30, 64), V(114, 64), 8, Hex("#9FE3FF")); break;
            case RocketType.KingKong:
                p.FillCircle(V(64, 40), 20, Ink); p.FillRoundedRect(new Rect(36, 54, 56, 44), 18, Ink);
                p.Line(V(40, 62), V(18, 104), 14, Ink); p.Line(V(88, 62), V(110, 104), 14, Ink);
                p.FillCircle(V(64, 44), 10, Shade); break;
            case RocketType.Earthquake:
                p.FillRoundedRect(new Rect(14, 86, 100, 14), 4, Ink);
                Poly(p, Ink, V(60, 24), V(76, 24), V(66, 50), V(80, 52), V(56, 86), V(62, 60), V(50, 58)); break;
            case RocketType.Lightning:
                Poly(p, Ink, V(72, 12), V(36, 70), V(60, 70), V(48, 116), V(92, 52), V(66, 52), V(84, 12)); break;
            case RocketType.MultiLightning:
                Poly(p, Ink, V(40, 14), V(18, 60), V(34, 60), V(24, 104), V(54, 52), V(40, 52), V(52, 14));
                Poly(p, Ink, V(86, 14), V(62, 66), V(80, 66), V(68, 114), V(104, 56), V(86, 56), V(100, 14)); break;
            case RocketType.Tornado:
                for (var i = 0; i < 5; i++)
                {
                    // Half widths of 44, 36, 28, 20 and 12 make the funnel narrow downwards, while
                    // the 3 px shift per row leans it right: the top bar spans x 20 to 108, the
                    // bottom one 64 to 88.
                    var half = 44 - i * 8f;
                    p.Line(V(64 - half + i * 3, 24 + i * 18), V(64 + half + i * 3, 24 + i * 18), 10, Ink);
                }
                break;
            case RocketType.SpikeWheel:
                p.FillStar(V(64, 64), 46, 30, 12, Ink, 0); p.FillCircle(V(64, 64), 14, Shade); break;
            case RocketType.GasTank:
                p.FillRoundedRect(new Rect(36, 30, 56, 80), 22, Ink); p.FillRoundedRect(new Rect(54, 16, 20, 16), 4, Ink);
                Poly(p, Hex("#E8483B"), V(64, 50), V(76, 72), V(64, 90), V(52, 72)); break;
            case RocketType.RainKick:
                p.FillCircle(V(46, 42), 20, Ink); p.FillCircle(V(74, 36), 24, Ink); p.FillRoundedRect(new Rect(26, 40, 76, 24), 12, Ink);
                // Each drop is a triangle with its point down; the tips fall at x 38, 58, 78 and
                // 98, under the cloud.
                for (var i = 0; i < 4; i++) Poly(p, Ink, V(34 + i * 20, 74), V(42 + i * 20, 74), V(38 + i * 20, 104));
                break;
            case RocketType.Volcano:
                Poly(p, Ink, V(12, 110), V(48, 48), V(80, 48), V(116, 110));
                Poly(p, Hex("#FF7A2A"), V(50, 52), V(78, 52), V(70, 72), V(60, 64), V(56, 74));
                p.FillCircle(V(56, 28), 8, Ink); p.FillCircle(V(74, 20), 10, Ink); break;
            case RocketType.PlaneBomb:
                Plane(p); p.FillCircle(V(58, 98), 8, Ink); p.FillCircle(V(76, 110), 6, Ink); break;
            case RocketType.PlaneShoot:
                Plane(p); p.Line(V(24, 96), V(44, 116), 4, Hex("#FFD24A")); p.Line(V(84, 96), V(104, 116), 4, Hex("#FFD24A")); break;
            case RocketType.UFO:
                // The beam starts at y 72, just inside the hull's lower edge at 74, so no gap
                // shows between them.
                Saucer(p); Poly(p, new Color(1f, 1f, 0.6f, 0.7f), V(54, 72), V(74, 72), V(96, 118), V(32, 118)); break;
            case RocketType.UFOShoot:
                Saucer(p); p.Line(V(64, 74), V(64, 118), 8, Hex("#FF6A6A")); break;
            case RocketType.Balloon:
                p.FillCircle(V(64, 48), 34, Ink); Poly(p, Ink, V(44, 72), V(84, 72), V(70, 86), V(58, 86));
                p.Line(V(58, 88), V(56, 100), 3, Ink); p.Line(V(70, 88), V(72, 100), 3, Ink);
                p.FillRoundedRect(new Rect(50, 100, 28, 16), 3, Ink); break;
            case RocketType.Helicopter:
                p.FillRoundedRect(new Rect(30, 48, 58, 38), 18, Ink); p.Line(V(84, 62), V(116, 56), 8, Ink);
                p.Line(V(14, 36), V(104, 36), 6, Ink); p.Line(V(58, 36), V(58, 48), 6, Ink);
                p.Line(V(34, 98), V(84, 98), 5, Ink); p.FillCircle(V(46, 62), 8, Shade); break;
            case RocketType.Bus:
                p.FillRoundedRect(new Rect(14, 38, 100, 54), 10, Ink);
                // Windows 16 px wide at a step of 22 leave 6 px of white between them, at x 22,
                // 44, 66 and 88.
                for (var i = 0; i < 4; i++) p.FillRoundedRect(new Rect(22 + i * 22, 46, 16, 16), 3, Shade);
                p.FillCircle(V(36, 94), 11, Shade); p.FillCircle(V(92, 94), 11, Shade); break;
            case RocketType.Hulk:
                p.FillRoundedRect(new Rect(30, 46, 68, 60), 16, Ink); p.FillCircle(V(64, 32), 16, Ink);
                p.FillCircle(V(22, 60), 16, Ink); p.FillCircle(V(106, 60), 16, Ink); p.Line(V(52, 90), V(76, 90), 5, Shade); break;
            case RocketType.Optimus:
                p.FillRoundedRect(new Rect(40, 18, 48, 44), 8, Ink); Poly(p, Ink, V(40, 28), V(28, 18), V(36, 44));
                Poly(p, Ink, V(88, 28), V(100, 18), V(92, 44));
                p.FillRoundedRect(new Rect(50, 34, 28, 8), 2, Hex("#6FD3FF")); p.FillRoundedRect(new Rect(48, 70, 32, 40), 4, Ink);
                p.Line(V(54, 80), V(74, 80), 4, Shade); p.Line(V(54, 92), V(74, 92), 4, Shade); break;
            case RocketType.Thor:
                p.FillRoundedRect(new Rect(28, 20, 72, 40), 8, Ink); p.FillRoundedRect(new Rect(56, 56, 16, 56), 5, Ink);
                p.Line(V(30, 40), V(98, 40), 4, Shade); break;
            case RocketType.Cell:
                p.FillCircle(V(64, 38), 18, Ink); Poly(p, Ink, V(52, 28), V(40, 10), V(60, 22)); Poly(p, Ink, V(76, 28), V(88, 10), V(68, 22));
                Poly(p, Ink, V(36, 58), V(92, 58), V(82, 110), V(46, 110)); Poly(p, Ink, V(36, 58), V(14, 40), V(26, 74));
                Poly(p, Ink, V(92, 58), V(114, 40), V(102, 74));
                // The remainder is taken before the multiplication, so only the middle spot drops
                // by 10: (52, 78), (64, 88), (76, 78).
                for (var i = 0; i < 3; i++) p.FillCircle(V(52 + i * 12, 78 + i % 2 * 10), 4, Shade);
                break;
            case RocketType.SonTinh:
                Poly(p, Ink, V(8, 110), V(46, 36), V(66, 70), V(84, 44), V(120, 110));
                Poly(p, Shade, V(46, 36), V(56, 56), V(38, 52)); Poly(p, Shade, V(84, 44), V(92, 60), V(76, 58)); break;
            case RocketType.Mermaid:
                p.FillCircle(V(64, 28), 14, Ink); Poly(p, Ink, V(50, 44), V(78, 44), V(76, 76), V(66, 98), V(58, 96), V(54, 76));
                Poly(p, Ink, V(62, 94), V(36, 116), V(64, 106), V(92, 116)); break;
            case RocketType.BlackHole:
                p.StrokeCircle(V(64, 64), 44, 8, Hex("#B48CFF")); p.StrokeCircle(V(64, 64), 30, 7, Hex("#E3CCFF"));
                // The streak comes last so that it crosses in front of the black disc.
                p.FillCircle(V(64, 64), 18, Color.Black); p.Line(V(12, 70), V(116, 56), 5, Ink); break;
            case RocketType.Meteor:
                // The trail is painted before the rock, which then hides the trail's blunt lower
                // end.
                p.Line(V(20, 20), V(74, 74), 26, new Color(1f, 0.85f, 0.5f, 0.8f)); p.Line(V(34, 22), V(70, 58), 10, Ink);
                p.FillCircle(V(80, 80), 28, Ink); p.FillCircle(V(74, 74), 7, Shade); p.FillCircle(V(90, 88), 5, Shade); break;
            case RocketType.MagneticStorm:
                // Turns a ring into a horseshoe: a rectangle in the tile's colour wipes out
                // everything from y 56 down. It starts below the sheen, which ends at 48, so the
                // patch does not show. The colour has to match the tile's exactly, hence the call
                // to TileColour.
                p.StrokeCircle(V(64, 58), 34, 22, Ink); p.FillRoundedRect(new Rect(16, 56, 96, 64), 0, TileColour(w));
                // The legs continue the arch. A ring of radius 34 and width 22 spans 23 to 45 from
                // its centre at x 64, which is x 19 to 41 on the left and 87 to 109 on the right,
                // the same as these two bars.
                p.FillRoundedRect(new Rect(19, 58, 22, 30), 3, Ink); p.FillRoundedRect(new Rect(87, 58, 22, 30), 3, Ink);
                p.FillRoundedRect(new Rect(19, 80, 22, 12), 2, Hex("#E8483B")); p.FillRoundedRect(new Rect(87, 80, 22, 12), 2, Hex("#E8483B"));
                p.Line(V(52, 104), V(62, 94), 4, Hex("#9FE3FF")); p.Line(V(62, 94), V(68, 112), 4, Hex("#9FE3FF")); break;
            case RocketType.Sunray:
                p.FillCircle(V(64, 44), 24, Ink);
                for (var i = 0; i < 8; i++)
                {
                    // Eight rays 45 degrees apart, each from radius 32 to 40, clear of the disc of
                    // radius 24. The one pointing straight down ends up under the beam, which is
                    // painted afterwards.
                    var a = i * MathF.PI / 4f;
                    p.Line(V(64 + MathF.Cos(a) * 32, 44 + MathF.Sin(a) * 32), V(64 + MathF.Cos(a) * 40, 44 + MathF.Sin(a) * 40), 5, Ink);
                }
                Poly(p, new Color(1f, 1f, 0.8f, 0.85f), V(56, 66), V(72, 66), V(84, 116), V(44, 116)); break;
            default: p.FillCircle(V(64, 64), 30, Ink); break;
        }
    }

    /// <summary>
    /// Sizes all scale with width, so one routine serves the single rocket at 14 and the salvo at 9
    /// and 8. Tail and nose must differ, since normalising a zero vector gives NaN coordinates.
    /// </summary>
    private static void Missile(IconPainter p, Vector2 tail, Vector2 nose, float width)
    {
        var dir = Vector2.Normalize(nose - tail);
        // The direction turned by a quarter, used to step out to either side of the body whatever
        // way the missile points.
        var side = new Vector2(-dir.Y, dir.X);
        // The shaft stops one width short of the nose, where the head's base begins.
        p.Line(tail, nose - dir * width, width, Ink);
        // The tip goes 0.4 widths past the given nose: for a width of 14 that is 5.6 px, so a nose
        // at (94, 34) ends near (98, 30).
        p.FillPolygon([nose - dir * width + side * width / 2, nose + dir * width * 0.4f, nose - dir * width - side * width / 2], Ink);
        // A triangle across the tail serves as both fins, 1.2 widths out on each side and tapering
        // to a point 1.6 widths up the shaft.
        p.FillPolygon([tail + side * width * 1.2f, tail + dir * width * 1.6f, tail - side * width * 1.2f], Ink);
        // The flame runs from 4 px behind the tail to 1.4 widths behind it, 19.6 px at width 14.
        // Below a width of about 3 the two ends would swap over.
        p.Line(tail - dir * 4, tail - dir * width * 1.4f, width * 0.6f, Hex("#FFC13A"));
    }

    /// <summary>
    /// Shared by both plane icons, nose to the right. The two wings mirror each other, reaching 34
    /// px above and below y 58 and swept back towards the tail; callers add bombs or tracers in the
    /// free space below.
    /// </summary>
    private static void Plane(IconPainter p)
    {
        p.FillPolygon([V(14, 60), V(104, 52), V(118, 60), V(104, 68)], Ink);
        p.FillPolygon([V(52, 58), V(72, 58), V(46, 92), V(36, 92)], Ink);
        p.FillPolygon([V(52, 58), V(72, 58), V(46, 26), V(36, 26)], Ink);
        p.FillPolygon([V(16, 60), V(26, 60), V(18, 40), V(12, 40)], Ink);
    }

    private static void Saucer(IconPainter p)
    {
        // The dome goes first so that the hull, from y 50 down, covers its lower part and leaves a
        // cap showing.
        p.FillCircle(V(64, 46), 20, new Color(0.75f, 0.95f, 1f, 1f));
        p.FillRoundedRect(new Rect(12, 50, 104, 24), 12, Ink);
        for (var i = 0; i < 4; i++) p.FillCircle(V(32 + i * 21, 62), 4, Hex("#FFD24A"));
    }

    /// <summary>
    /// Fills a slice of a ring. Angles are in degrees from the positive x axis and turn clockwise
    /// on screen because y grows downwards.
    /// </summary>
    private static void Sector(IconPainter p, Vector2 centre, float inner, float outer, float startDeg, float sweepDeg, Color c)
    {
        var points = new List<Vector2>();
        // Nine points along the outer arc, one every eighth of the sweep: 7.5 degrees apart for a
        // sweep of 60.
        for (var i = 0; i <= 8; i++)
        {
            var a = (startDeg + sweepDeg * i / 8f) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
        }
        // The inner arc is walked backwards so the outline closes round the slice; in the same
        // direction as the outer arc its edges would cross.
        for (var i = 8; i >= 0; i--)
        {
            var a = (startDeg + sweepDeg * i / 8f) * MathF.PI / 180f;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner);
        }
        p.FillPolygon(points.ToArray(), c);
    }
}
