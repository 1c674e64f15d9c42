using System.Numerics;
using Rubble.Engine.Fracture;

namespace Rubble.Game.Content.City;

/// <summary>What stands on one lot of a city: the building's shape, its fractured layout, look, turn and place.</summary>
public sealed record BuildingLot(string Name, BuildingTemplate Template, FractureLayout Layout, int StyleIndex, float YawDegrees,
    Vector3 Position, bool BurnsOnly);
