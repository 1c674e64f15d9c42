namespace Rubble.Game.Core.Catalogue;

/// <summary>Where a spawner puts the copy it takes from the pool for a strike at point P.</summary>
public enum SpawnPlacement
{
    /// <summary>No spawner places it: the dispatcher or the weapon's own handler does.</summary>
    None,

    /// <summary>Left where the template stands; the strike point becomes the copy's target.</summary>
    Stays,

    /// <summary>Moved to P.</summary>
    AtPoint,

    /// <summary>Moved to P's x and z at the template's height.</summary>
    AtPointTemplateHeight,

    /// <summary>Moved to P's x, the template's height and the template's depth.</summary>
    AlongTemplateLine,

    /// <summary>Moved to P's x and z at the spawner's own height.</summary>
    AtPointSpawnerHeight,

    /// <summary>Moved to P's x, the template's height and 50 beyond P in z.</summary>
    BeyondPoint,

    /// <summary>
    /// Moved to one of the spawner's launch points and turned to face P; two launches in a row, by any launcher of
    /// this kind, never leave from the same point (the game controller keeps the last one).
    /// </summary>
    LaunchPoint,

    /// <summary>Moved to any of the spawner's launch points, drawn afresh each time, and turned to face P.</summary>
    AnyLaunchPoint,

    /// <summary>One copy from every launch point in turn, each turned to face P.</summary>
    Volley,

    /// <summary>A new path is laid at P and a follower carries the weapon along it.</summary>
    OnPath,

    /// <summary>Planted on the object the tap hit, to be set off on command.</summary>
    Planted,

    /// <summary>A storm or disaster with a placement of its own.</summary>
    Custom,
}
