using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Weapons;

/// <summary>Registers the weapon templates under the names the catalogue gives them.</summary>
public static class WeaponTemplates
{
    public static void Register()
    {
        Resources.Register(ResourceNames.NuclearBomb, () => NuclearBombTemplate.Create());
        // Each city sets where the lizard enters and leaves (DinosaurTemplate.Place) when it builds.
        Resources.Register(ResourceNames.Dinasaur, () => DinosaurTemplate.Create(new Vector3(0, 0, 200), new Vector3(200, 0, 200)));
    }
}
