using Rubble.Engine.Routines;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>The atomic lizard: walks as the ape does, to its own heavier footsteps.</summary>
public sealed class GodzillaController : WalkingMonster
{
    private RoutineHandle? _footsteps;

    protected override void StartSounds()
    {
        _footsteps = audioManager?.PlayGodzillaFootstepSound();
        audioManager?.PlayDinasaurSound();
    }

    protected override void StopSounds()
    {
        audioManager?.StopGodzillaFootstepSound(_footsteps);
        _footsteps = null;
        audioManager?.StopDinasaurSound();
    }
}
