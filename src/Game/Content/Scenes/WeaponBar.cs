/*
 * Offers three weapons through buttons and number keys, both of which go through WeaponSelection.
 * Create builds the canvas and remembers each button's image; Update then handles the keys and
 * restyles the buttons. The lit button is read back from the controller, so a weapon chosen
 * elsewhere, such as by WeaponCommand, shows here too.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.UI;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// A small bar of the weapons this build offers, with the keys 1 to 3, until the category panels arrive; the
/// selected weapon's button is lit.
/// </summary>
public sealed class WeaponBar : Component
{
    private static readonly (RocketType Weapon, string Label, Key Key, Color Color)[] Entries =
    [
        (RocketType.Bomb, "1  Bomb", Key.Digit1, Color.FromHex("#E0533D")),
        (RocketType.Nuclear, "2  Nuclear bomb", Key.Digit2, Color.FromHex("#E9A23B")),
        (RocketType.Dinasaur, "3  Giant lizard", Key.Digit3, Color.FromHex("#4CA85B")),
    ];

    private readonly List<(RocketType Weapon, Image Face)> _buttons = new();
    private GameController? _controller;

    public static WeaponBar Create()
    {
        var canvas = UiBuild.Canvas("WeaponBar", sortingOrder: 5);
        var bar = canvas.SceneObject.AddComponent<WeaponBar>();
        var strip = UiBuild.Panel(canvas, "Strip", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(1180, 120),
            new Color(0.08f, 0.1f, 0.14f, 0.55f), 28f);
        for (var i = 0; i < Entries.Length; i++)
        {
            var (weapon, label, _, color) = Entries[i];
            // Offsets are -380, 0 and 380, which leaves 30 between buttons 350 wide. Subtracting 1
            // centres exactly three entries, so a fourth needs a new offset and a wider strip.
            var button = UiBuild.Button(strip, weapon.ToString(), label, new Vector2(0.5f, 0.5f),
                new Vector2((i - 1) * 380f, 0), new Vector2(350, 88), color, () => WeaponSelection.Select(weapon), 38f);
            bar._buttons.Add((weapon, button.GetComponent<Image>()!));
        }
        return bar;
    }

    protected override void Update()
    {
        foreach (var (weapon, _, key, _) in Entries)
            if (Input.GetKeyDown(key)) WeaponSelection.Select(weapon);
        // Looked up until one is found, then kept.
        _controller ??= SceneObject.FindObjectOfType<GameController>();
        // Without a controller this is none, which matches no entry, so the whole bar is dimmed.
        var selected = _controller?.rocketType ?? RocketType.none;
        foreach (var (weapon, face) in _buttons)
        {
            var lit = weapon == selected;
            face.Transform.LocalScale = new Vector3(lit ? 1.06f : 0.94f);
            face.Color = face.Color.WithAlpha(lit ? 1f : 0.62f);
        }
    }
}
