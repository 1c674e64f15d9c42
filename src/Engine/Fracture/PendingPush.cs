using System.Numerics;

namespace Rubble.Engine.Fracture;

/// <summary>
/// What a freed chunk receives when it becomes a body: an explosion-style force from a centre (impacts,
/// explosion sources) and/or a starting velocity (hits that broke it loose).
/// </summary>
internal readonly record struct PendingPush(Vector3 Center, float Force, float Radius, Vector3 Velocity = default)
{
    public bool HasForce => Force != 0;
    public PendingPush WithoutForce() => default;
    public static PendingPush FromVelocity(Vector3 velocity) => new(default, 0, 0, velocity);
}
