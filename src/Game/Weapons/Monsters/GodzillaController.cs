namespace Rubble.Game.Weapons.Monsters;

/// <summary>The atomic lizard: walks as the ape does, to its own heavier footsteps.</summary>
public sealed class GodzillaController : WalkingMonster
{
    protected override void StartSounds()
    {
        audioManager?.PlayGodzillaFootstepSound();
        audioManager?.PlayDinasaurSound();
    }

    protected override void StopSounds()
    {
        audioManager?.StopGodzillaFootstepSound();
        audioManager?.StopDinasaurSound();
    }
}
