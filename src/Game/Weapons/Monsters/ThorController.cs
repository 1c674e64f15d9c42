using Rubble.Engine.Core;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>The thunder god: rises over the target and calls the lightning storm down on it, once per visit.</summary>
public sealed class ThorController : RisingMonster
{
    /// <summary>The storm; found on the copy when not set.</summary>
    public IThorLightning? thorLightning;

    protected override void Awake()
    {
        base.Awake();
        thorLightning ??= GetComponent<IThorLightning>();
    }

    protected override void Strike() => thorLightning?.SetThorLightning(posTouch);
}
