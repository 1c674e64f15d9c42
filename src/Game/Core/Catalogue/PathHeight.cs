namespace Rubble.Game.Core.Catalogue;

/// <summary>The height at which a path spawner lays its new path over the strike point.</summary>
public enum PathHeight
{
    /// <summary>The strike point itself.</summary>
    Point,

    /// <summary>The y of the spawner's first spawn point.</summary>
    SpawnPoint,

    /// <summary>The y of the path template's own position.</summary>
    PathTemplate,
}
