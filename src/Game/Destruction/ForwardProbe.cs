using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Game.Destruction;

/// <summary>Whether anything lies just ahead of a moving object: the trigger for its chunk strike.</summary>
public static class ForwardProbe
{
    public const float Length = 0.3f;

    public static bool Hits(Transform transform) =>
        WorldPhysics.Raycast(transform.Position, transform.Forward, Length, Layers.DefaultRaycastLayers);
}
