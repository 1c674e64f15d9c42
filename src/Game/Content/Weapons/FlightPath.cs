using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Weapons;

/// <summary>A flyer's path template: a curve through points laid out relative to the path's own origin.</summary>
internal static class FlightPath
{
    public static SceneObject Create(string name, List<Vector3> points)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<PathCurve>().Points = points;
        return root;
    }
}
