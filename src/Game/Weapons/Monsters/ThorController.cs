using Rubble.Engine.Core;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The thunder god: rises over the target and calls the lightning storm down on it, once per visit. The storm is
/// the scene's; where a scene has none (an edited map, a test world) the hammer's own bolts stand in.
/// </summary>
public sealed class ThorController : RisingMonster
{
    public SpawnThorLightning? thorLightning;

    /// <summary>The hammer's own bolts, for scenes without the storm.</summary>
    public IThorLightning? ownStorm;

    protected override void Awake()
    {
        base.Awake();
        ownStorm ??= GetComponent<IThorLightning>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (thorLightning is not { Exists: true }) thorLightning = SceneObject.FindObjectOfType<SpawnThorLightning>();
    }

    protected override void Strike()
    {
        if (thorLightning is not null) thorLightning.SetThorLightning(posTouch);
        else ownStorm?.SetThorLightning(posTouch);
    }
}
