using Rubble.Engine.Routines;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>The giant ape: walks in turning toward its target, beats on the city, walks out.</summary>
public sealed class KongController : WalkingMonster
{
    private RoutineHandle? _footsteps;

    protected override void StartSounds()
    {
        _footsteps = audioManager?.PlayKongFootstepSound();
        audioManager?.PlayDinasaurSound();
    }

    protected override void StopSounds()
    {
        audioManager?.StopKongFootstepSound(_footsteps);
        _footsteps = null;
        audioManager?.StopDinasaurSound();
    }
}
