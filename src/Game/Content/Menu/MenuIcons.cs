/*
 * Paints the open and shut padlock sprites on first use and keeps each in a static field, so later
 * reads share one picture.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Content.Menu;

/// <summary>The padlock pictures of the map chooser, open and shut, painted once.</summary>
public static class MenuIcons
{
    private static Sprite? s_open;
    private static Sprite? s_shut;

    public static Sprite UnlockedMap => s_open ??= Padlock(open: true);
    public static Sprite LockedMap => s_shut ??= Padlock(open: false);

    private static Sprite Padlock(bool open)
    {
        var painter = new IconPainter(96, 96, open ? "Menu/Unlocked" : "Menu/Locked").Clear(Color.Clear);
        var metal = open ? Color.FromHex("#8FD18F") : Color.FromHex("#F0C24A");
        // The open lock's shackle sits 14 pixels to the right, so it hangs off the body.
        var shackleCentre = new Vector2(open ? 62 : 48, 38);
        painter.StrokeCircle(shackleCentre, 20, 8, Color.FromHex("#E8E8E8"));
        // Painted after the ring, whose lower part it hides: the ring reaches down past row 42,
        // where the body starts.
        painter.FillRoundedRect(new Rect(18, 42, 60, 46), 8, metal);
        painter.FillCircle(new Vector2(48, 62), 6, Color.FromHex("#2A2A2A"));
        painter.Line(new Vector2(48, 62), new Vector2(48, 76), 5, Color.FromHex("#2A2A2A"));
        return painter.ToSprite();
    }
}
