using System.Numerics;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The robot: slides sideways along its own line until it is level with the target's x, whatever the depth between,
/// attacks from there with one turn toward its exit, and leaves as the brute does.
/// </summary>
public sealed class OptimusController : HulkController
{
    protected override void WalkIn(float dt)
    {
        var own = Transform.Position;
        Step(new Vector3(posTouch.X, own.Y, own.Z), dt);
    }

    // Exactly level: the step lands on the x when within one step of it.
    protected override bool HasArrived() => Transform.Position.X == posTouch.X;

    protected override void BeginAttack()
    {
        base.BeginAttack();
        Turn(posEnd, Engine.Timing.Time.DeltaTime);
    }
}
