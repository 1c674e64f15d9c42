using Rubble.Engine.Routines;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The green brute: charges straight at its target without turning, and leaves at <see cref="WalkingMonster.LeavingSpeed"/>,
/// a pace it keeps, so a reused copy also comes in at it.
/// </summary>
public class HulkController : WalkingMonster
{
    private RoutineHandle? _footsteps;

    protected override void WalkIn(float dt) => Step(posTouch, dt);

    protected override void WalkOut(float dt)
    {
        speed = LeavingSpeed;
        base.WalkOut(dt);
    }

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
