namespace Rubble.Game.Weapons.Spawners;

/// <summary>Where a point spawner puts its clone, from the strike point P.</summary>
public enum SpawnPlacement
{
    /// <summary>At the template's own position and rotation.</summary>
    Stays,

    /// <summary>At P.</summary>
    AtPoint,

    /// <summary>At (P.x, template y, P.z).</summary>
    AtPointTemplateHeight,

    /// <summary>At (P.x, template y, P.z + 50).</summary>
    BeyondPointBy50,

    /// <summary>At (P.x, template y, template z): it slides sideways to the strike.</summary>
    AlongTemplateLine,

    /// <summary>At (P.x, the spawner's own y, P.z).</summary>
    AtPointSpawnerHeight,

    /// <summary>At one of the row's launch points, turned to face P.</summary>
    LaunchPointFacing,
}
