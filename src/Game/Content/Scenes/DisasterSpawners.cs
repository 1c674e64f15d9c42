using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The disasters that bring their own listener (their catalogue rows place them themselves): the two lightning
/// storms, with the scene's one storm cloud each.
/// </summary>
public static class DisasterSpawners
{
    public static void Build(SceneObject root)
    {
        var bolt = Resources.Load<SceneObject>(ResourceNames.Lightning);
        new SceneObject("SpawnMultiLightning", root.Transform).AddComponent<SpawnMultiLightning>().lightningPrefab = bolt;
        new SceneObject("SpawnThorLightning", root.Transform).AddComponent<SpawnThorLightning>().lightningPrefab = bolt;
    }
}
