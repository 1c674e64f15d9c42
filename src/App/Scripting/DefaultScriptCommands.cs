using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;
using Rubble.Engine.UI;

namespace Rubble.App.Scripting;

/// <summary>Commands every run has unless the game registers its own: "click NAME" presses the named button.</summary>
public static class DefaultScriptCommands
{
    public static void Register()
    {
        if (!ScriptCommands.Has("click")) ScriptCommands.Register("click", args => Click(string.Join(' ', args)));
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
