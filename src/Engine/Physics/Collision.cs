using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Physics;

/// <summary>
/// What a component learns from <c>OnCollisionEnter</c>: the other collider and body, the relative speed at
/// impact and the first contact point. The instance is reused: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The collider of the other object.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other object's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other object relative to this one, just before they met.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Contact normal in world space, pointing from the other object towards this one.</summary>
    public Vector3 Normal { get; internal set; }
}
