using System.Numerics;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>The storm the thunder god calls down on a point.</summary>
public interface IThorLightning
{
    void SetThorLightning(Vector3 point);
}
