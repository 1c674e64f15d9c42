using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;

namespace Rubble.Engine.UI;

/// <summary>
/// The UI's script command: "click NAME" taps the centre of the active button of that name, through the
/// same pointer path a player's click takes (so a covered or disabled button does not react).
/// </summary>
public static class UiScriptCommands
{
    public static void Register()
    {
        if (!ScriptCommands.Has("click"))
        {
            ScriptCommands.RegisterRoutine("click", Click);
        }
    }

    private static IEnumerable<object?> Click(IReadOnlyList<string> arguments)
    {
        var name = string.Join(' ', arguments);
        var button = SceneObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled);
        if (button is null)
        {
            Log.Warning($"click: no active button named \"{name}\".");
            yield break;
        }
        var at = button.GetComponent<RectTransform>()?.ScreenRect.Center ?? default;
        GameHost.Current.InjectTouch(TouchPhase.Began, at);
        yield return null;
        GameHost.Current.InjectTouch(TouchPhase.Ended, at);
        yield return null;
    }
}
