using Rubble.Engine.Core;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>A point spawner row as a scene carries it: the rule, the template it copies and, for some, launch points.</summary>
public sealed class PointSpawnEntry(SpawnRule rule, SceneObject template)
{
    public SpawnRule Rule { get; } = rule;
    public SceneObject Template { get; } = template;
    public List<Transform> LaunchPoints { get; init; } = [];
}
