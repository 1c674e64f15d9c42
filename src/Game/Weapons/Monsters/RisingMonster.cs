using System.Numerics;
using Rubble.Engine.Routines;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// A hero that flies: rises to <see cref="StrikeHeight"/> while sliding to the target's x on its own line, strikes
/// from there for <see cref="WalkingMonster.timeWait"/> seconds, then climbs straight up out of sight to
/// <see cref="GoneHeight"/> and goes back to the pool.
/// </summary>
public abstract class RisingMonster : WalkingMonster
{
    public const float StrikeHeight = 219f;
    public const float GoneHeight = 400f;

    private RoutineHandle? _footsteps;

    protected override void WalkIn(float dt)
    {
        var own = Transform.Position;
        Step(new Vector3(posTouch.X, StrikeHeight, own.Z), dt);
    }

    // Exactly at the height: a step lands on it when within one step, from above or below.
    protected override bool HasArrived() => Transform.Position.Y == StrikeHeight;

    protected override void BeginAttack()
    {
        anim?.Play("Attack");
        Strike();
        SetEffects(true);
        Turn(posEnd, Engine.Timing.Time.DeltaTime);
    }

    /// <summary>What it does from on high, once per visit.</summary>
    protected abstract void Strike();

    protected override void WalkOut(float dt)
    {
        speed = LeavingSpeed;
        var own = Transform.Position;
        Step(own with { Y = GoneHeight }, dt);
        posEnd = Transform.Position with { Y = GoneHeight };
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
