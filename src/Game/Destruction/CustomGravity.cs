/*
 * Turns off the body's built-in gravity on waking, then applies its own vertical acceleration each
 * physics step.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Game.Destruction;

/// <summary>Gives one body its own gravity in place of the world's.</summary>
public sealed class CustomGravity : Component
{
    public const float globalGravity = -9.81f;

    /// <summary>
    /// Multiplies -9.81: 2 gives -19.62, 0 gives no pull, and a negative scale pushes upwards.
    /// </summary>
    public float gravityScale = 1f;
    public Rigidbody? rb;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        // Without this, world gravity would add to the custom pull.
        if (rb is not null) rb.UseGravity = false;
    }

    protected override void FixedUpdate() =>
        rb?.AddForce(Vector3.UnitY * (globalGravity * gravityScale), ForceMode.Acceleration);
}
