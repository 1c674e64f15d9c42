/*
 * Carries poses both ways around the Jitter2 step: changed transforms go into bodies before it,
 * and awake rigid bodies are read back after it. The two directions share SyncedVersion, the
 * transform Version last matched to the body, which tells a move made by other code from one
 * written here. Step calls them in that order and passes a dt above zero.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rubble.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Transforms that changed since the last sync move their bodies: static colliders and dynamic bodies jump,
    /// kinematic bodies get the velocity that carries them there within the step, so they push what they meet.
    /// </summary>
    private void SyncTransformsToBodies(float dt)
    {
        SyncStatics(_staticColliders);
        for (var g = 0; g < _groups.Count; g++)
        {
            var group = _groups[g];
            // One compare on the root spares walking the members of a group that has not moved.
            var version = group.Root.Version;
            if (version == group.SyncedVersion) continue;
            SyncStatics(group.Members);
            group.SyncedVersion = version;
        }

        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rb = _rigidbodies[i];
            var body = rb.Body!;
            var t = rb.Transform;
            var moved = t.Version != rb.SyncedVersion;
            if (rb.IsKinematic)
            {
                if (moved) DriveKinematic(body, t.Position, t.Rotation, dt);
                else if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero)
                {
                    // A kinematic body keeps the velocity of its last drive, so it would coast on
                    // once its transform stops.
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                }
                rb.SyncedVersion = t.Version;
            }
            else if (moved)
            {
                body.Position = t.Position.ToJitter();
                body.Orientation = t.Rotation.ToJitter();
                body.SetActivationState(true);
                rb.SyncedVersion = t.Version;
            }
        }
    }

    private static void SyncStatics(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var t = collider.Transform;
            if (t.Version == collider.SyncedVersion) continue;
            var body = collider.StaticBody!;
            body.Position = t.Position.ToJitter();
            body.Orientation = t.Rotation.ToJitter();
            collider.SyncedVersion = t.Version;
        }
    }

    private static void DriveKinematic(RigidBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var current = body.Position.ToNumerics();
        body.Velocity = ((position - current) / dt).ToJitter();
        var delta = Quaternion.Normalize(rotation * Quaternion.Conjugate(body.Orientation.ToNumerics()));
        // q and -q are the same rotation; a non-negative W picks the turn of at most 180 degrees.
        if (delta.W < 0) delta = -delta;
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z);
        var length = sinHalf.Length();
        // The vector part has length sin(angle/2) and W is cos(angle/2). A 90 degree turn gives
        // 0.707 for both, so Atan2 yields 0.785, doubled to 1.571 rad; over a dt of 0.02 that is
        // 78.5 rad/s. Near-zero lengths have no usable axis to divide out.
        var angular = length < 1e-6f ? Vector3.Zero : sinHalf / length * (2 * MathF.Atan2(length, delta.W) / dt);
        body.AngularVelocity = angular.ToJitter();
        body.SetActivationState(true);
    }

    /// <summary>Awake dynamic bodies write their pose back; kinematic ones land exactly where their transform is.</summary>
    private void SyncBodiesToTransforms()
    {
        var active = _world.RigidBodies.Active;
        for (var i = 0; i < active.Length; i++)
        {
            // Static bodies carry a Collider as Tag and spare ones null, so both are skipped.
            if (active[i].Tag is not Rigidbody rb) continue;
            var t = rb.Transform;
            var body = active[i];
            if (rb.IsKinematic)
            {
                body.Position = t.Position.ToJitter();
                body.Orientation = t.Rotation.ToJitter();
                continue;
            }
            t.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
            // Read after the write, so the next sync does not take this pose for a move and wake
            // the body again.
            rb.SyncedVersion = t.Version;
        }
    }
}
