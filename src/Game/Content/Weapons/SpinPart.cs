using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Game.Content.Weapons;

/// <summary>Turns its object about a local axis at a steady rate: rotors and propellers.</summary>
public sealed class SpinPart : Component
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 900f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, degreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
}
