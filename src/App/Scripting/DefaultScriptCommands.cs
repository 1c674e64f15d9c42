using System.Globalization;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;
using Rubble.Engine.UI;

namespace Rubble.App.Scripting;

/// <summary>
/// Commands every run has unless the game registers its own: "click NAME" presses the named button (or taps the
/// middle of the named UI element), "zoom STEPS" turns the wheel (positive zooms in), "look DX DY" drags that many
/// pixels with the look button, "key NAME" presses and releases a key (with "+" between keys held together, as in
/// "key LeftControl+S"), and "type TEXT" types the rest of the line into the focused text field; "sleep SECONDS" holds the frame loop for that much wall-clock time (a
/// headless run's frames outrun real sockets and servers).
/// </summary>
public static class DefaultScriptCommands
{
    public static void Register()
    {
        if (!ScriptCommands.Has("click")) ScriptCommands.RegisterRoutine("click", args => ClickOrTap(string.Join(' ', args)));
        if (!ScriptCommands.Has("key")) ScriptCommands.RegisterRoutine("key", args => PressKeys(string.Join(' ', args)));
        if (!ScriptCommands.Has("type")) ScriptCommands.RegisterRoutine("type", args => Type(string.Join(' ', args)));
        if (!ScriptCommands.Has("zoom")) ScriptCommands.Register("zoom", args => GameHost.Current.InjectWheel(Number(args, 0)));
        if (!ScriptCommands.Has("sleep"))
            ScriptCommands.Register("sleep", args => Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(Number(args, 0), 0, 60))));
        if (!ScriptCommands.Has("look"))
            ScriptCommands.Register("look", args => GameHost.Current.InjectLook(new Vector2(Number(args, 0), Number(args, 1))));
    }

    private static float Number(IReadOnlyList<string> args, int index)
    {
        if (index >= args.Count || !float.TryParse(args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException($"argument {index + 1} must be a number");
        return v;
    }

    /// <summary>Presses the active, interactable button on the object of that name; says so when there is none.</summary>
    public static bool Click(string name)
    {
        var button = SceneObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled && b.Interactable);
        if (button is null)
        {
            Log.Warning($"Script: no active button named '{name}' to click.");
            return false;
        }
        button.Press();
        return true;
    }

    private static IEnumerable<object?> ClickOrTap(string name)
    {
        var button = SceneObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled && b.Interactable);
        if (button is not null)
        {
            button.Press();
            yield break;
        }
        // List items and other elements without a button of their own get a real tap in their middle.
        var graphic = SceneObject.FindObjectsOfType<Graphic>().FirstOrDefault(g => g.Name == name && g.IsActiveAndEnabled);
        if (graphic is null)
        {
            Log.Warning($"Script: no active button or UI element named '{name}' to click.");
            yield break;
        }
        var rect = graphic.RectTransform.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var host = GameHost.Current;
        host.InjectTouch(TouchPhase.Began, centre);
        yield return null;
        host.InjectTouch(TouchPhase.Ended, centre);
        yield return null;
    }

    private static IEnumerable<object?> PressKeys(string chord)
    {
        var keys = new List<Key>();
        foreach (var part in chord.Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!Enum.TryParse<Key>(part, ignoreCase: true, out var key) || key == Key.None)
            {
                Log.Warning($"Script: '{part}' is not a key (keys: {string.Join(", ", Enum.GetNames<Key>().Skip(1))}).");
                yield break;
            }
            keys.Add(key);
        }
        var host = GameHost.Current;
        foreach (var key in keys) host.InjectKey(key, true);
        yield return null;
        foreach (var key in keys) host.InjectKey(key, false);
        yield return null;
    }

    private static IEnumerable<object?> Type(string text)
    {
        GameHost.Current.InjectText(text);
        yield return null;
    }
}
