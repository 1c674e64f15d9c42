/*
 * Builds the weather button and its folded column, and connects both to a WeatherController that
 * sits on the weather button itself. Create draws the two frames, then makes one button per
 * weather with its handler, type, icon and starting frame. The buttons are handed to the
 * controller twice, as transforms and as WeatherBtn components, in the same order. Icon paints the
 * pictures, with Cloud as the base for rain.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Settings;

/// <summary>
/// The weather button under the settings button, and the column of four weather buttons that folds out below it.
/// The column rests folded: every button hidden, shrunk to nothing behind the weather button.
/// </summary>
public static class WeatherMenu
{
    public const string FoldButtonName = "BtnWeather";
    /// <summary>
    /// In the order of the actions in Create and of the WeatherType values, since one index serves
    /// all three.
    /// </summary>
    public static readonly string[] ButtonNames = ["BtnSunny", "BtnRain", "BtnSnow", "BtnNight"];

    private const int IconSize = 96;

    public static WeatherController Create(Canvas canvas)
    {
        var fold = UiBuild.Button(canvas, FoldButtonName, "Weather", new Vector2(1f, 1f), new Vector2(-30, -140), new Vector2(280, 90),
            Color.FromHex("#3B4456"), null, 38f);
        // The button is created with a null action because its handler belongs to this component,
        // which can only be added once the button exists.
        var controller = fold.SceneObject.AddComponent<WeatherController>();
        fold.OnClick.AddPersistentListener(controller.AnimateBtn);
        // Index 0 is the highlighted frame for the current weather and index 1 the plain one.
        // Every button starts plain, so marking the current weather is left to the controller.
        controller.borders = [Frame("Weather/FrameCurrent", Color.FromHex("#F2A93B")), Frame("Weather/Frame", Color.FromHex("#5A6270"))];

        var column = UiBuild.Rect(fold, "WeatherColumn", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(110, 10));
        Action[] actions = [controller.SetSunny, controller.SetRain, controller.SetSnow, controller.SetNight];
        var buttons = new List<WeatherBtn>();
        for (var i = 0; i < actions.Length; i++)
        {
            // The cast ties the loop to the enum: the handler at index i must set the weather
            // whose value is i, or a button would show one weather's icon and set another.
            var type = (WeatherType)i;
            // Anchored to the column's bottom with its pivot at its own top middle, so the button
            // hangs down from RestY.
            var frame = UiBuild.Rect(column, ButtonNames[i], new Vector2(0.5f, 0f), new Vector2(0, WeatherController.RestY),
                new Vector2(104, 104), new Vector2(0.5f, 1f)).SceneObject.AddComponent<Image>();
            var button = frame.SceneObject.AddComponent<Button>();
            button.OnClick.AddPersistentListener(actions[i]);
            var weatherButton = frame.SceneObject.AddComponent<WeatherBtn>();
            weatherButton.img = frame;
            weatherButton.weatherTypeBtn = type;
            weatherButton.childImg = UiBuild.Icon(frame, "Icon", Icon(type), new Vector2(0.5f), Vector2.Zero, new Vector2(80, 80));
            frame.Sprite = controller.borders[1];
            // Zero scale and inactive together form the folded state, so the controller has to
            // undo both to show a button.
            frame.Transform.LocalScale = Vector3.Zero;
            frame.SceneObject.SetActive(false);
            controller.rectTransforms.Add(frame.RectTransform);
            buttons.Add(weatherButton);
        }
        controller.weatherBtns = [.. buttons];
        return controller;
    }

    /// <summary>
    /// A filled square with a smaller one painted over it. The inner one is inset by 7 on all
    /// sides, 82 of 96 wide, which leaves a rim 7 thick in the given colour.
    /// </summary>
    private static Sprite Frame(string name, Color colour) =>
        new IconPainter(IconSize, IconSize, name).Clear(Color.Clear)
            .FillRoundedRect(new Rect(0, 0, IconSize, IconSize), 22f, colour)
            .FillRoundedRect(new Rect(7, 7, IconSize - 14, IconSize - 14), 17f, Color.FromHex("#2B3140"))
            .ToSprite(name);

    private static Sprite Icon(WeatherType type)
    {
        var name = "Weather/" + type;
        var p = new IconPainter(IconSize, IconSize, name).Clear(Color.Clear);
        var cloud = Color.FromHex("#C9D1DE");
        switch (type)
        {
            case WeatherType.Sunny:
                for (var ray = 0; ray < 8; ray++)
                {
                    // Eight rays, 45 degrees apart. They start 30 from the centre while the disc's
                    // radius is 24, so a gap shows between them; ray 0 runs from (78, 48) to (92,
                    // 48).
                    var a = ray * MathF.PI / 4f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    p.Line(new Vector2(48) + dir * 30f, new Vector2(48) + dir * 44f, 6f, Color.FromHex("#FFC83D"));
                }
                p.FillCircle(new Vector2(48), 24f, Color.FromHex("#FFC83D"));
                break;
            case WeatherType.Rain:
                Cloud(p, cloud);
                // The drops start at x 26, 41, 56 and 71 and slant by 6 towards lower x. Their y
                // of 66 begins just past the cloud's base, which ends at 64.
                for (var drop = 0; drop < 4; drop++)
                    p.Line(new Vector2(26 + 15 * drop, 66), new Vector2(20 + 15 * drop, 86), 5f, Color.FromHex("#5BA8F5"));
                break;
            case WeatherType.Snow:
                for (var arm = 0; arm < 3; arm++)
                {
                    // Three full lines, 60 degrees apart, cross at the centre and give the six
                    // arms of a snowflake.
                    var a = arm * MathF.PI / 3f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 38f;
                    p.Line(new Vector2(48) - dir, new Vector2(48) + dir, 6f, Color.White);
                }
                p.FillCircle(new Vector2(48), 8f, Color.White);
                break;
            // Takes Night, along with any value that has no case of its own.
            default:
                p.FillCircle(new Vector2(48), 34f, Color.FromHex("#F1E7B8"));
                // Covers part of the pale disc to leave a crescent. It uses the same colour as the
                // inside of the frames, so the cut only looks empty on that background; change
                // both together.
                p.FillCircle(new Vector2(64, 38), 30f, Color.FromHex("#2B3140"));
                p.FillStar(new Vector2(76, 72), 9f, 4f, 5, Color.FromHex("#F1E7B8"));
                break;
        }
        return p.ToSprite(name);
    }

    /// <summary>
    /// Three overlapping circles joined by a rounded bar that spans x 18 to 84.
    /// </summary>
    private static void Cloud(IconPainter p, Color colour) =>
        p.FillCircle(new Vector2(34, 46), 18f, colour).FillCircle(new Vector2(56, 38), 22f, colour)
            .FillCircle(new Vector2(70, 50), 15f, colour).FillRoundedRect(new Rect(18, 46, 66, 18), 9f, colour);
}
