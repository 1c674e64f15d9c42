using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.App.Reference;

/// <summary>
/// A loose chunk thrown out of a building on a ballistic arc that bounces on the ground and tumbles: the
/// renderer's debris load without the cost of a physics world, so the figures measure drawing only.
/// </summary>
internal sealed class FlyingDebris : Component
{
    public Vector3 Velocity;
    public Vector3 Spin;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Velocity += new Vector3(0, -9.81f, 0) * dt;
        var p = Transform.Position + Velocity * dt;
        if (p.Y < 0.5f)
        {
            p.Y = 0.5f;
            Velocity = new Vector3(Velocity.X * 0.7f, MathF.Abs(Velocity.Y) * 0.45f, Velocity.Z * 0.7f);
            Spin *= 0.7f;
        }
        Transform.Position = p;
        Transform.Rotation = Quaternion.Normalize(Transform.Rotation * Quaternion.CreateFromYawPitchRoll(Spin.Y * dt, Spin.X * dt, Spin.Z * dt));
    }
}
