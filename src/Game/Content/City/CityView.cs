using System.Numerics;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.City;

/// <summary>
/// How far the player may move the camera over a city, in terms of the city's own size: close enough to read a
/// window, far enough to take in the whole grid, never so far that the world's end comes into view.
/// </summary>
public static class CityView
{
    /// <summary>Trees and lamps stand up to this far outside the grid.</summary>
    public const float Outskirts = 50f;
    /// <summary>The tallest building is at most this share of the grid's longer side.</summary>
    public const float TallestShare = 0.6f;
    public const float ClosestShare = 0.06f;
    public const float FarthestShare = 2.6f;

    /// <summary>Half the diagonal of the street grid.</summary>
    public static float Radius(CityLayout layout) => 0.5f * MathF.Sqrt(layout.Width * layout.Width + layout.Depth * layout.Depth);

    /// <summary>Adds the player's orbit and zoom to <paramref name="camera"/>, fitted to the city around <paramref name="target"/>.</summary>
    public static OrbitCameraInput AddPlayerLook(Camera camera, CityLayout layout, Vector3 target)
    {
        var look = camera.SceneObject.AddComponent<OrbitCameraInput>();
        var radius = Radius(layout);
        look.MinDistance = radius * ClosestShare;
        look.MaxDistance = radius * FarthestShare;
        var across = Vector3.Distance(target with { Y = 0 }, layout.Centre) + radius + Outskirts;
        var height = MathF.Max(layout.Width, layout.Depth) * TallestShare;
        look.SceneRadius = MathF.Sqrt(across * across + height * height);
        look.FitNearPlane();
        return look;
    }

    /// <summary>How far the ground must reach from the grid's middle so that the farthest view ends in fog, not at an edge.</summary>
    public static float GroundReach(CityLayout layout) => Radius(layout) * FarthestShare + 1200f;
}
