using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Game.Content.City;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Weapons.Spawners;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// Puts a game scene's spawners in place from the weapon catalogue: every row whose spawn rule names a template
/// gets its spawner, by placement: the point spawners share one listener, launchers get their launch points,
/// flyers a path spawner, the C4 its planter. Rows without a template, or with a placement of their own, are
/// left to the weapons that bring them.
/// </summary>
public static class WeaponSpawners
{
    /// <summary>The path template of a flyer is registered beside its follower's, under this suffix.</summary>
    public const string PathSuffix = "/Path";

    public static SceneObject Build()
    {
        var root = new SceneObject("Spawners");
        var points = root.AddComponent<PointSpawner>();
        foreach (var row in WeaponCatalogue.All)
        {
            if (row.Spawn is not { Template: { } name } spawn) continue;
            if (Resources.Load<SceneObject>(name) is not { } template)
            {
                Log.Warning($"Spawners: the template '{name}' of {row.Type} is not registered; it cannot be fired here");
                continue;
            }
            switch (spawn.Placement)
            {
                case SpawnPlacement.LaunchPoint or SpawnPlacement.Volley:
                    Launcher(root, row, spawn, template);
                    break;
                case SpawnPlacement.AnyLaunchPoint:
                    points.entries.Add(new PointSpawnEntry(spawn, template) { LaunchPoints = Pads(root, row) });
                    break;
                case SpawnPlacement.OnPath:
                    Flyer(root, row, spawn, template, name);
                    break;
                case SpawnPlacement.Planted:
                    new SceneObject("SpawnC4Bomb", root.Transform).AddComponent<SpawnC4Bomb>().C4bomb = template;
                    break;
                case SpawnPlacement.None or SpawnPlacement.Custom:
                    break;
                default:
                    points.entries.Add(new PointSpawnEntry(spawn, template));
                    break;
            }
        }
        DisasterSpawners.Build(root);
        return root;
    }

    private static void Launcher(SceneObject root, WeaponDef row, WeaponSpawn spawn, SceneObject template)
    {
        var holder = new SceneObject(row.Type + "Launch", root.Transform);
        var launcher = holder.AddComponent<LaunchPointSpawner>();
        launcher.rule = spawn;
        launcher.template = template;
        launcher.pos = Pads(holder, row);
        // The single rocket is fired by its own tap handler, beside its launcher.
        if (row.Type == RocketType.Rocket) holder.AddComponent<RocketLaunch>();
    }

    private static void Flyer(SceneObject root, WeaponDef row, WeaponSpawn spawn, SceneObject follower, string name)
    {
        if (Resources.Load<SceneObject>(name + PathSuffix) is not { } path)
        {
            Log.Warning($"Spawners: {row.Type} has no path template '{name + PathSuffix}'");
            return;
        }
        var holder = new SceneObject(row.Type + "Path", root.Transform);
        var anchor = new SceneObject("SpawnPoint", holder.Transform);
        anchor.Transform.Position = LaunchPads.FlightLine;
        anchor.Transform.Rotation = Engine.Core.Quaternions.LookRotation(CityFrame.Across);
        var spawner = holder.AddComponent<PathSpawner>();
        spawner.rule = spawn;
        spawner.pathPrefab = path;
        spawner.followerPrefab = follower;
        spawner.spawnPoints = [anchor.Transform];
    }

    private static List<Transform> Pads(SceneObject parent, WeaponDef row)
    {
        var pads = new List<Transform>();
        foreach (var at in LaunchPads.For(row.Type))
        {
            var pad = new SceneObject("LaunchPoint", parent.Transform);
            pad.Transform.Position = at;
            pads.Add(pad.Transform);
        }
        return pads;
    }
}
