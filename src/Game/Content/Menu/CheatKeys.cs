using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Menu;

/// <summary>
/// The debug keys: in the menu F1 opens every city for this run, in a city F2 makes the cooldowns near-instant
/// (nothing is saved either way).
/// </summary>
public sealed class CheatKeys : Component
{
    public CheatManager? cheats;
    public MapChoosing? chooser;
    /// <summary>In a city: F2 for the cooldowns, and F1 is left to the keys help.</summary>
    public bool cooldownKey;

    protected override void Update()
    {
        if (cheats is null) return;
        if (cooldownKey)
        {
            if (Input.GetKeyDown(Key.F2)) cheats.CheatCoolDown();
            return;
        }
        if (!Input.GetKeyDown(Key.F1)) return;
        cheats.CheatUnlockMap();
        if (chooser is { IsActiveAndEnabled: true }) chooser.SetUpChooseMap();
    }
}
