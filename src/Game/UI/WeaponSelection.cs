using Rubble.Engine.Core;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.UI;

/// <summary>Selects a weapon the way the weapon panels do: sets the controller's weapon and cancels the tap in progress.</summary>
public static class WeaponSelection
{
    /// <summary>False when the scene has no game controller.</summary>
    public static bool Select(RocketType weapon)
    {
        if (SceneObject.FindObjectOfType<GameController>() is not { } controller) return false;
        controller.rocketType = weapon;
        EventDispatcher.Instance.PostEvent(EventID.ResetTouch);
        return true;
    }
}
