using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Game.Destruction;

/// <summary>Sets the world's gravity when the scene starts; the last writer wins.</summary>
public sealed class GravityController : Component
{
    public float gravity = 2f;

    protected override void Awake() => WorldPhysics.Gravity = new Vector3(0, gravity, 0);
}
