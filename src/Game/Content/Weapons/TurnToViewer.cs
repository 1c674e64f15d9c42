using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// Turns its object's up toward the main camera when it is switched on: a charge stuck on a wall lies against the
/// face the player tapped instead of half inside it.
/// </summary>
public sealed class TurnToViewer : Component
{
    protected override void OnEnable()
    {
        if (Camera.Main is not { } camera) return;
        var toViewer = camera.Transform.Position - Transform.Position;
        if (toViewer.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Quaternions.FromToRotation(Vector3.UnitY, Vector3.Normalize(toViewer));
    }
}
