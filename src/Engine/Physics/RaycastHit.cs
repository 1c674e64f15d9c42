using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Physics;

/// <summary>Where a ray met a collider. The default value means nothing was hit: its point is the zero vector.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider)
{
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public Transform? Transform => Collider?.Transform;
    public SceneObject? SceneObject => Collider?.SceneObject;
}
