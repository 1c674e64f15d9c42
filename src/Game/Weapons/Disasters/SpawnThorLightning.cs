using System.Numerics;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>The thunder god's storm: the same storm, called down by the hero's attack.</summary>
public sealed class SpawnThorLightning : LightningStorm
{
    protected override EventID Request => EventID.SpawnThorLightning;

    public void SetThorLightning(Vector3 point) => Strike(point);
}
