using System.Numerics;
using Rubble.Game.Core.Catalogue;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>The arithmetic of the point spawners' placement and aim rules.</summary>
public static class SpawnGeometry
{
    public const float Beyond = 150f;
    public const float BlackHoleBeyond = 50f;
    public const float BeamStandOff = 250f;

    /// <summary>Where the clone goes; null leaves it where the pool put it (the template's own place, or a launch point).</summary>
    public static Vector3? Place(SpawnPlacement placement, Vector3 point, Vector3 template, Vector3 spawner) => placement switch
    {
        SpawnPlacement.AtPoint => point,
        SpawnPlacement.AtPointTemplateHeight => point with { Y = template.Y },
        SpawnPlacement.BeyondPoint => new Vector3(point.X, template.Y, point.Z + BlackHoleBeyond),
        SpawnPlacement.AlongTemplateLine => template with { X = point.X },
        SpawnPlacement.AtPointSpawnerHeight => point with { Y = spawner.Y },
        _ => null,
    };

    /// <summary>The point handed to the clone's pooled behaviours.</summary>
    public static Vector3 Aim(SpawnAim aim, Vector3 point, Vector3 template, Vector3 placed) => aim switch
    {
        SpawnAim.BeyondAtTemplateHeight => new Vector3(point.X, template.Y, point.Z + Beyond),
        SpawnAim.PointAtTemplateHeight => point with { Y = template.Y },
        SpawnAim.Beyond => point with { Z = point.Z + Beyond },
        SpawnAim.BeamStand => BeamStand(template, point with { Y = template.Y }),
        _ => placed,
    };

    /// <summary>The point <see cref="BeamStandOff"/> short of <paramref name="target"/> on the line from <paramref name="start"/>.</summary>
    public static Vector3 BeamStand(Vector3 start, Vector3 target)
    {
        var d = Vector3.Distance(start, target);
        // Closer than the stand-off the formula would put the stand point behind the start; stay at the start.
        if (d <= BeamStandOff) return start;
        return start + (target - start) * ((d - BeamStandOff) / d);
    }
}
