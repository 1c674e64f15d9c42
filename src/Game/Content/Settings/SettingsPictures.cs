/*
 * Draws round pictures with IconPainter on first request and hands out the same sprite for later
 * requests with that name.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Content.Settings;

/// <summary>The switch knobs and the setting icons, drawn once per process.</summary>
public static class SettingsPictures
{
    private const int Size = 96;
    /// <summary>
    /// The key carries both the setting and its state, such as "Settings/MusicOff", so the two
    /// pictures never share an entry. If two threads ask for a new key at once, both may draw it,
    /// but both receive the one sprite that is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly Color OnColour = Color.FromHex("#3CC46A");
    private static readonly Color OffColour = Color.FromHex("#8A8F99");

    public static Sprite KnobOn => Disc("Settings/KnobOn", OnColour);
    public static Sprite KnobOff => Disc("Settings/KnobOff", OffColour);

    /// <summary>A coloured badge for a setting; the off picture is grey with a slash through it.</summary>
    public static Sprite Icon(string setting, bool on) => Made.GetOrAdd($"Settings/{setting}{(on ? "On" : "Off")}", key =>
    {
        var c = new Vector2(Size / 2f);
        var painter = new IconPainter(Size, Size, key).Clear(Color.Clear)
            .FillCircle(c, Size * 0.46f, on ? Color.FromHex("#F2A93B") : OffColour)
            .FillCircle(c, Size * 0.2f, Color.White);
        // The slash runs corner to corner, from 19.2 to 76.8 on both axes, and is drawn last to
        // lie over the badge.
        if (!on) painter.Line(new Vector2(Size * 0.2f), new Vector2(Size * 0.8f), 9f, Color.FromHex("#D3362B"));
        return painter.ToSprite(key);
    });

    private static Sprite Disc(string name, Color colour) => Made.GetOrAdd(name, key =>
        new IconPainter(Size, Size, key).Clear(Color.Clear)
            .FillCircle(new Vector2(Size / 2f), Size * 0.47f, colour)
            .FillCircle(new Vector2(Size / 2f, Size * 0.42f), Size * 0.3f, Color.Lerp(colour, Color.White, 0.35f))
            .ToSprite(key));
}
