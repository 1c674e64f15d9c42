/*
 * Paints the interface's pictures in code on a 128 by 128 canvas and keeps each one under its
 * name. A picture member passes a name and a drawing action to Paint, which draws on the first
 * request and afterwards returns the stored sprite, so callers share one instance. Coordinates
 * start at the top left with y growing downwards, and later shapes cover earlier ones, so the
 * order of the drawing calls matters. CategoryColour and CategoryName are plain lookups that sit
 * beside the pictures, so a category's tile, panel stripe and captions agree.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.UI;

namespace Rubble.Game.Content.UI;

/// <summary>The in-game interface's pictures: category icons, tool glyphs, the lock, the ad badge and button faces.</summary>
public static class UiIcons
{
    private const int Size = 128;
    /// <summary>
    /// Lives as long as the program and is never emptied here. Names compare by exact case.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly Color Ink = Color.White;
    /// <summary>
    /// Keyholes, pupils and the gear's hub are painted in this colour, not cut out, so the
    /// background doesn't show through them.
    /// </summary>
    private static readonly Color Dark = Color.FromHex("#1D2330");

    /// <summary>
    /// The holder is part of the name, so each category is stored separately. An unlisted value
    /// gives a plain grey tile without a symbol.
    /// </summary>
    public static Sprite Category(ChooseHolderType holder) => Paint("UI/Category/" + holder, p =>
    {
        var tile = CategoryColour(holder);
        // The darker tile reaches down to 126 and the bright one over it only to 120, which leaves
        // a 6 high lip that looks like a raised edge.
        p.FillRoundedRect(new Rect(4, 6, 120, 120), 30, Color.Lerp(tile, Color.Black, 0.35f));
        p.FillRoundedRect(new Rect(4, 2, 120, 118), 30, tile);
        switch (holder)
        {
            case ChooseHolderType.ChooseRocketHolder:
                p.Line(V(36, 92), V(84, 44), 18, Ink);
                p.FillPolygon([V(78, 38), V(100, 28), V(90, 50)], Ink);
                p.FillPolygon([V(26, 82), V(46, 102), V(22, 106)], Ink);
                break;
            case ChooseHolderType.ChooseMonsterHolder:
                p.FillCircle(V(64, 64), 38, Ink);
                p.FillPolygon([V(34, 40), V(30, 14), V(52, 30)], Ink);
                p.FillPolygon([V(94, 40), V(98, 14), V(76, 30)], Ink);
                p.FillCircle(V(50, 58), 7, Dark); p.FillCircle(V(78, 58), 7, Dark);
                // The top edge is flat at 80 while the lower one jumps between 82 and about 90,
                // which gives the mouth its teeth.
                p.FillPolygon([V(44, 80), V(84, 80), V(78, 90), V(72, 82), V(64, 92), V(56, 82), V(50, 90)], Dark);
                break;
            case ChooseHolderType.ChooseDisasterHolder:
                p.FillCircle(V(48, 44), 20, Ink); p.FillCircle(V(76, 38), 24, Ink); p.FillRoundedRect(new Rect(24, 40, 80, 26), 13, Ink);
                p.FillPolygon([V(70, 60), V(48, 94), V(62, 94), V(54, 118), V(84, 82), V(70, 82), V(80, 60)], Color.FromHex("#FFD24A"));
                break;
            case ChooseHolderType.ChoosePlaneHolder:
                p.FillPolygon([V(14, 64), V(104, 56), V(118, 64), V(104, 72)], Ink);
                p.FillPolygon([V(54, 62), V(74, 62), V(46, 98), V(36, 98)], Ink);
                p.FillPolygon([V(54, 62), V(74, 62), V(46, 26), V(36, 26)], Ink);
                p.FillPolygon([V(16, 64), V(26, 64), V(18, 44), V(12, 44)], Ink);
                break;
            case ChooseHolderType.ChooseTransformerHolder:
                p.FillPolygon([V(24, 22), V(104, 22), V(112, 50), V(64, 112), V(16, 50)], Ink);
                // Filled with the tile's colour, so the shield looks hollow.
                p.FillPolygon([V(42, 40), V(86, 40), V(64, 86)], tile);
                break;
            case ChooseHolderType.ChooseUniverseHolder:
                p.FillCircle(V(60, 66), 30, Ink);
                p.StrokeCircle(V(60, 66), 46, 5, Ink);
                p.FillStar(V(104, 22), 12, 5, 4, Ink); p.FillStar(V(22, 108), 8, 3, 4, Ink);
                break;
        }
    });

    public static Color CategoryColour(ChooseHolderType holder) => holder switch
    {
        ChooseHolderType.ChooseRocketHolder => Color.FromHex("#D9483B"),
        ChooseHolderType.ChooseMonsterHolder => Color.FromHex("#3F9B4E"),
        ChooseHolderType.ChooseDisasterHolder => Color.FromHex("#4358C9"),
        ChooseHolderType.ChoosePlaneHolder => Color.FromHex("#2E8AB8"),
        ChooseHolderType.ChooseTransformerHolder => Color.FromHex("#E08A1E"),
        ChooseHolderType.ChooseUniverseHolder => Color.FromHex("#6B49B0"),
        _ => Color.Gray,
    };

    public static string CategoryName(ChooseHolderType holder) => holder switch
    {
        ChooseHolderType.ChooseRocketHolder => "Rockets",
        ChooseHolderType.ChooseMonsterHolder => "Monsters",
        ChooseHolderType.ChooseDisasterHolder => "Disasters",
        ChooseHolderType.ChoosePlaneHolder => "Aircraft",
        ChooseHolderType.ChooseTransformerHolder => "Heroes",
        ChooseHolderType.ChooseUniverseHolder => "Space",
        _ => "",
    };

    public static Sprite Lock => Paint("UI/Lock", p =>
    {
        p.FillRoundedRect(new Rect(4, 2, 120, 120), 26, Color.FromHex("#3A3F4B"));
        p.StrokeCircle(V(64, 50), 22, 10, Color.FromHex("#D8D8D8"));
        // Covers the ring from 54 down, leaving only its upper part as the shackle.
        p.FillRoundedRect(new Rect(30, 54, 68, 50), 10, Color.FromHex("#F0C24A"));
        p.FillCircle(V(64, 74), 7, Dark); p.Line(V(64, 76), V(64, 92), 6, Dark);
    });

    public static Sprite AdBadge => Paint("UI/AdBadge", p =>
    {
        p.FillRoundedRect(new Rect(6, 26, 116, 76), 18, Color.FromHex("#F5B820"));
        p.StrokeRoundedRect(new Rect(6, 26, 116, 76), 18, 5, Ink);
        // "A"
        p.Line(V(26, 86), V(42, 42), 9, Dark); p.Line(V(42, 42), V(58, 86), 9, Dark); p.Line(V(33, 70), V(51, 70), 7, Dark);
        // "D"
        p.Line(V(72, 42), V(72, 86), 9, Dark);
        // The "D" starts as a full rounded outline. The next rectangle, in the badge's yellow,
        // wipes out its left side up to x 70, which also cuts into the stem, so the stem is drawn
        // again last.
        p.StrokeRoundedRect(new Rect(68, 42, 36, 44), 18, 9, Dark);
        p.FillRoundedRect(new Rect(60, 38, 10, 52), 0, Color.FromHex("#F5B820"));
        p.Line(V(72, 42), V(72, 86), 9, Dark);
    });

    public static Sprite Home => Paint("UI/Home", p =>
    {
        p.FillPolygon([V(64, 16), V(116, 62), V(12, 62)], Ink);
        p.FillRoundedRect(new Rect(28, 56, 72, 56), 6, Ink);
        p.FillRoundedRect(new Rect(54, 78, 20, 34), 4, Dark);
    });

    public static Sprite Reload => Paint("UI/Reload", p =>
    {
        // An arc three quarters round, ending in an arrow head.
        for (var i = 0; i < 24; i++)
        {
            // Each step is 12.5 degrees, so 24 of them run from -60 to 240 and leave a 60 degree
            // gap at the top. The arrow head covers the -60 end, near (83, 33).
            float a0 = (-60 + i * 12.5f) * MathF.PI / 180f, a1 = (-60 + (i + 1) * 12.5f) * MathF.PI / 180f;
            p.Line(V(64 + MathF.Cos(a0) * 38, 66 + MathF.Sin(a0) * 38), V(64 + MathF.Cos(a1) * 38, 66 + MathF.Sin(a1) * 38), 14, Ink);
        }
        p.FillPolygon([V(70, 14), V(108, 22), V(86, 52)], Ink);
    });

    public static Sprite Gear => Paint("UI/Gear", p =>
    {
        p.FillStar(V(64, 64), 52, 40, 8, Ink, 0);
        p.FillCircle(V(64, 64), 40, Ink);
        p.FillCircle(V(64, 64), 16, Dark);
    });

    public static Sprite Close => Paint("UI/Close", p =>
    {
        p.Line(V(32, 32), V(96, 96), 18, Ink);
        p.Line(V(96, 32), V(32, 96), 18, Ink);
    });

    /// <summary>
    /// Open and shut need different names; with one name, whichever was drawn first would be
    /// returned for both.
    /// </summary>
    public static Sprite Eye(bool open) => Paint(open ? "UI/EyeOpen" : "UI/EyeShut", p =>
    {
        p.FillPolygon(EyeShape(), Ink);
        p.FillCircle(V(64, 64), 20, Dark);
        p.FillCircle(V(70, 58), 6, Ink);
        if (!open) p.Line(V(22, 106), V(106, 22), 12, Color.FromHex("#E8483B"));
    });

    public static Sprite Chevron(bool up) => Paint(up ? "UI/ChevronUp" : "UI/ChevronDown", p =>
    {
        // Smaller y is higher, so the upward chevron has its tip at 40 and its ends at 88.
        float top = up ? 40 : 88, bottom = up ? 88 : 40;
        p.Line(V(24, bottom), V(64, top), 18, Ink);
        p.Line(V(64, top), V(104, bottom), 18, Ink);
    });

    public static Sprite Detonator => Paint("UI/Detonator", p =>
    {
        p.FillRoundedRect(new Rect(24, 58, 80, 54), 10, Ink);
        // The rod ends at 60, 2 inside the box that starts at 58, so no gap shows between them.
        p.FillRoundedRect(new Rect(58, 20, 12, 40), 4, Ink);
        p.FillRoundedRect(new Rect(34, 14, 60, 14), 6, Ink);
        p.FillCircle(V(64, 86), 14, Color.FromHex("#E8483B"));
    });

    /// <summary>Button faces: [0] normal, [1] selected.</summary>
    public static Sprite[] ButtonFaces =>
    [
        Paint("UI/FaceNormal", p =>
        {
            p.FillRoundedRect(new Rect(2, 2, 124, 124), 24, Color.FromHex("#2B3242"));
            p.StrokeRoundedRect(new Rect(4, 4, 120, 120), 22, 4, Color.FromHex("#55607A"));
        }, border: true),
        Paint("UI/FaceSelected", p =>
        {
            p.FillRoundedRect(new Rect(2, 2, 124, 124), 24, Color.FromHex("#F4C542"));
            p.StrokeRoundedRect(new Rect(4, 4, 120, 120), 22, 6, Ink);
        }, border: true),
    ];

    /// <summary>
    /// Traces the upper lid left to right, then the lower lid back, so the outline never crosses
    /// itself. Halfway, at i = 8, the lids are at (64, 28) and (64, 100); both meet at y 64 in the
    /// corners.
    /// </summary>
    private static Vector2[] EyeShape()
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 16; i++) points.Add(V(14 + i * 100 / 16f, 64 - MathF.Sin(i * MathF.PI / 16) * 36));
        for (var i = 16; i >= 0; i--) points.Add(V(14 + i * 100 / 16f, 64 + MathF.Sin(i * MathF.PI / 16) * 36));
        return points.ToArray();
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The name alone decides what comes back, so it must include whatever the drawing depends on.
    /// Two threads asking at once may both draw, though only one sprite is kept, so draw must do
    /// nothing but paint.
    /// </summary>
    private static Sprite Paint(string name, Action<IconPainter> draw, bool border = false) =>
        Made.GetOrAdd(name, key =>
        {
            var painter = new IconPainter(Size, Size, key).Clear(Color.Clear);
            draw(painter);
            // Bordered pictures are meant for sliced images: 30 on each side holds the faces'
            // corners, which end at 2 + 24 = 26, so stretching leaves them round.
            return painter.ToSprite(key, border ? new Vector4(30) : default);
        });
}
