using Rubble.Engine.Core;
using Rubble.Engine.Routines;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The mammoth, moved in the physics step: no attack animation; its first two <see cref="explosions"/> are its
/// tusks' and feet's destruction, on while it stands at the target. Its two-part trumpet ends by itself.
/// </summary>
public sealed class MamutController : WalkingMonster
{
    public List<SceneObject> explosions = [];

    protected override bool MovesInPhysicsStep => true;

    protected override bool LogsTarget => false;

    protected override void WalkIn(float dt)
    {
        if (HasArrived()) return;
        base.WalkIn(dt);
    }

    protected override void BeginAttack() => SetEffects(true);

    protected override void WalkOut(float dt)
    {
        SetEffects(false);
        base.WalkOut(dt);
    }

    protected override void SetEffects(bool on)
    {
        for (var i = 0; i < Math.Min(2, explosions.Count); i++) explosions[i].SetActive(on);
    }

    protected override void StartSounds()
    {
        _footsteps = audioManager?.PlayMamutFootstepSound();
        audioManager?.PlayMamutSound();
    }

    protected override void StopSounds()
    {
        audioManager?.StopMamutFootstepSound(_footsteps);
        _footsteps = null;
    }

    private RoutineHandle? _footsteps;
}
