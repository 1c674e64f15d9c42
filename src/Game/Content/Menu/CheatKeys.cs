using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Menu;

/// <summary>The menu's debug key: F1 opens every city for this run (nothing is saved).</summary>
public sealed class CheatKeys : Component
{
    public CheatManager? cheats;
    public MapChoosing? chooser;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F1) || cheats is null) return;
        cheats.CheatUnlockMap();
        if (chooser is { IsActiveAndEnabled: true }) chooser.SetUpChooseMap();
    }
}
