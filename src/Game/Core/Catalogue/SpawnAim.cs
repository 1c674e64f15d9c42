namespace Rubble.Game.Core.Catalogue;

/// <summary>The point a point spawner hands its clone (its walk-to or stand point), from the strike point P.</summary>
public enum SpawnAim
{
    /// <summary>No point of its own: the clone is handed where it stands.</summary>
    None,

    /// <summary>(P.x, template y, P.z + 150): a giant stands beyond the tapped building.</summary>
    BeyondAtTemplateHeight,

    /// <summary>(P.x, template y, P.z).</summary>
    PointAtTemplateHeight,

    /// <summary>(P.x, P.y, P.z + 150).</summary>
    Beyond,

    /// <summary>Wherever the placement put the clone.</summary>
    Placement,

    /// <summary>
    /// The stand point 250 units short of T = (P.x, template y, P.z) on the line from the template's position S;
    /// T itself lies 250 beyond the stand point on that line, so the clone can recover it.
    /// </summary>
    BeamStand,
}
