/*
 * Paints a small front-view picture of a catalogue building on first request and keeps it for
 * later ones. For looks in the cache and calls Paint only on a miss; Paint then stacks the
 * template's sections from the ground line upwards. EditorUi asks for one picture per building
 * tile.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.City;

namespace Rubble.Game.Content.Maps;

/// <summary>The editor's building list pictures: each building's sections drawn as a front view in its facade colour.</summary>
public static class BuildingIcons
{
    private const int Size = 128;
    private static readonly Color Window = new(0.36f, 0.56f, 0.76f);
    private static readonly Dictionary<int, Sprite> Made = new();

    public static Sprite For(int index)
    {
        // The lock covers the painting as well as the lookup, so an index is painted once. If
        // Paint throws, nothing is stored.
        lock (Made)
        {
            if (Made.TryGetValue(index, out var made)) return made;
            return Made[index] = Paint(index);
        }
    }

    private static Sprite Paint(int index)
    {
        var kind = EditorBuildings.Kinds[index];
        var style = FacadeStyles.Create()[kind.FacadeStyle];
        var painter = new IconPainter(Size, Size, "Editor/Building" + index).Clear(Color.Clear);
        var template = kind.Template;
        var tallest = Math.Max(template.Height, 1f);
        // Buildings under 24 high share one scale, 112 / 24 = 4.67 pixels per unit, so low ones
        // look low: three floors of 3.2 come to about 45 pixels. Taller ones shrink to fit.
        var scale = (Size - 16) / MathF.Max(tallest, 24f);
        var bottom = Size - 6f;
        painter.FillRoundedRect(new Rect(4, bottom, Size - 8, 4), 2, new Color(0.3f, 0.3f, 0.32f));
        foreach (var section in template.Sections)
        {
            var height = section.Floors * template.FloorHeight * scale;
            foreach (var rect in section.Footprint)
            {
                var left = Size / 2f + rect.MinX * scale;
                painter.FillRoundedRect(new Rect(left, bottom - height, rect.Width * scale, height), 1.5f, style.Wall);
                for (var y = bottom - height + 3; y < bottom - 3; y += MathF.Max(4f, template.FloorHeight * scale))
                    painter.Line(new Vector2(left + 2, y), new Vector2(left + rect.Width * scale - 2, y), 1.2f, Window);
            }
            bottom -= height;
        }
        return painter.ToSprite();
    }
}
