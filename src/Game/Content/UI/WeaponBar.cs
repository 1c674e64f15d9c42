/*
 * Offers the catalogue's playable weapons as a strip of buttons and keeps the lit one in step with
 * the game. Create lays out a button per entry and remembers its face; clicks and digit keys both
 * go through WeaponSelection.Select. Update then reads the weapon back from the GameController, so
 * the highlight follows the game's state and not the last click.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.UI;

namespace Rubble.Game.Content.UI;

/// <summary>
/// A small bar of the weapons this build can already fire (the catalogue's playable rows, plain bomb first, then
/// in the all-weapons bar's order, with the weapons that bar does not offer last), with the keys 1 to 9, until
/// the category panels arrive; the selected weapon's button is lit.
/// </summary>
public sealed class WeaponBar : Component
{
    private const float StripWidth = 1180f;
    /// <summary>
    /// Must stay above Entries: static initialisers run in textual order, and Entries reads this
    /// array.
    /// </summary>
    private static readonly Key[] DigitKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>
    /// Rows with a negative BarSlot sort as int.MaxValue and so come last; ties keep the
    /// catalogue's order because LINQ sorting is stable. From the tenth entry on there is no number
    /// in the label and the key is null.
    /// </summary>
    private static readonly (RocketType Weapon, string Label, Key? Key, Color Color)[] Entries =
        WeaponCatalogue.Playable.OrderBy(r => r.Type == RocketType.Bomb ? 0 : 1).ThenBy(r => r.BarSlot < 0 ? int.MaxValue : r.BarSlot)
            .Select((row, i) => (row.Type, i < DigitKeys.Length ? $"{i + 1}  {row.Label}" : row.Label,
                i < DigitKeys.Length ? DigitKeys[i] : (Key?)null, row.Accent ?? Color.Gray))
            .ToArray();

    private readonly List<(RocketType Weapon, Image Face)> _buttons = new();
    private GameController? _controller;

    public static WeaponBar Create()
    {
        var canvas = UiBuild.Canvas("WeaponBar", sortingOrder: 5);
        var bar = canvas.SceneObject.AddComponent<WeaponBar>();
        var strip = UiBuild.Panel(canvas, "Strip", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(StripWidth, 120),
            new Color(0.08f, 0.1f, 0.14f, 0.55f), 28f);
        // Three entries would get the full 380, ten would get 1160 / 10 = 116 and a font size of
        // about 26, so the row always fits the strip.
        var pitch = MathF.Min(380f, (StripWidth - 20f) / Math.Max(1, Entries.Length));
        for (var i = 0; i < Entries.Length; i++)
        {
            // Declared inside the loop, so each button's click handler captures its own weapon.
            var (weapon, label, _, color) = Entries[i];
            var button = UiBuild.Button(strip, weapon.ToString(), label, new Vector2(0.5f, 0.5f),
                new Vector2((i - (Entries.Length - 1) / 2f) * pitch, 0), new Vector2(pitch - 30f, 88), color,
                () => WeaponSelection.Select(weapon), MathF.Min(38f, pitch / 4.4f));
            bar._buttons.Add((weapon, button.GetComponent<Image>()!));
        }
        return bar;
    }

    protected override void Update()
    {
        foreach (var (weapon, _, key, _) in Entries)
            if (key is { } pressed && Input.GetKeyDown(pressed)) WeaponSelection.Select(weapon);
        // Searched for again each frame until one is found, then kept; until then the selection
        // counts as none.
        _controller ??= SceneObject.FindObjectOfType<GameController>();
        var selected = _controller?.rocketType ?? RocketType.none;
        foreach (var (weapon, face) in _buttons)
        {
            var lit = weapon == selected;
            face.Transform.LocalScale = new Vector3(lit ? 1.06f : 0.94f);
            face.Color = face.Color.WithAlpha(lit ? 1f : 0.62f);
        }
    }
}
