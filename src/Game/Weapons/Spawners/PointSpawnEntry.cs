using Rubble.Engine.Core;
using Rubble.Game.Core.Catalogue;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>A point spawner row as a scene carries it: the catalogue's spawn rule, the template it copies and, for some, launch points.</summary>
public sealed class PointSpawnEntry(WeaponSpawn rule, SceneObject template)
{
    public WeaponSpawn Rule { get; } = rule;
    public SceneObject Template { get; } = template;
    public List<Transform> LaunchPoints { get; init; } = [];
}
