using System.Globalization;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;
using Rubble.Engine.UI;

namespace Rubble.App.Scripting;

/// <summary>
/// Commands every run has unless the game registers its own: "click NAME" presses the named button, "zoom STEPS"
/// turns the wheel (positive zooms in), "look DX DY" drags that many pixels with the look button.
/// </summary>
public static class DefaultScriptCommands
{
    public static void Register()
    {
        if (!ScriptCommands.Has("click")) ScriptCommands.Register("click", args => Click(string.Join(' ', args)));
        if (!ScriptCommands.Has("zoom")) ScriptCommands.Register("zoom", args => GameHost.Current.InjectWheel(Number(args, 0)));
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
}
