using Rubble.Engine.Core;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>The bio warrior: rises over the target and fires its growing energy beam down at the city.</summary>
public sealed class CellController : RisingMonster
{
    public SceneObject? LineKameObj;

    protected override void Strike() => LineKameObj?.SetActive(true);

    // Switched off before the copy goes, so the beam puts itself back while it still runs its own switch-off.
    protected override void Leave()
    {
        LineKameObj?.SetActive(false);
        base.Leave();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LineKameObj?.SetActive(false);
    }
}
