using System.Numerics;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>The lightning storm weapon: answers the storm request of a tap.</summary>
public sealed class SpawnMultiLightning : LightningStorm
{
    protected override EventID Request => EventID.SpawnMultiLightning;

    public void SetMultiLightning(Vector3 point) => Strike(point);
}
