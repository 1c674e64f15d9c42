using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Game.Content.City;

namespace Rubble.Game.Tests.Weapons.Aircraft;

/// <summary>Points of a built city to aim at: a standing chunk's centre, so a strike there meets a building for sure.</summary>
internal static class CityPoints
{
    /// <summary>The centre of the standing chunk between <paramref name="minHeight"/> and <paramref name="maxHeight"/> nearest the city centre plus <paramref name="offset"/>.</summary>
    public static Vector3 OnABuilding(Vector3 offset = default, float minHeight = 4f, float maxHeight = 14f)
    {
        var near = CityFrame.Centre + offset;
        return SceneObject.FindObjectsOfType<FracturedChunk>()
            .Where(c => c.IsAttached && c.Transform.Position.Y >= minHeight && c.Transform.Position.Y <= maxHeight)
            .Select(c => c.Transform.Position)
            .OrderBy(p => Vector3.DistanceSquared(p with { Y = 0 }, near with { Y = 0 }))
            .First();
    }

    /// <summary>Where a tap from the camera's side meets the first building front <paramref name="across"/> metres along the city and <paramref name="height"/> up, as a player's tap lands.</summary>
    public static Vector3? OnAFront(float across, float height) =>
        WorldPhysics.Raycast(CityFrame.At(across, height, -150f), CityFrame.Away, out var hit, 400f)
            && FracturedChunk.Of(hit.Collider) is { IsAttached: true } ? hit.Point : null;

    /// <summary>Where a tap from above meets the roof at <paramref name="across"/>, <paramref name="away"/>.</summary>
    public static Vector3? OnARoof(float across, float away) =>
        WorldPhysics.Raycast(CityFrame.At(across, 200f, away), -Vector3.UnitY, out var hit, 400f)
            && FracturedChunk.Of(hit.Collider) is { IsAttached: true } ? hit.Point : null;
}
