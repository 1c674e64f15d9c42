using Rubble.Engine.Core;

namespace Rubble.Game.Content.City;

/// <summary>The colours a city's ground is painted in.</summary>
public sealed record CityLook(Color Grass, Color Pavement, Color Asphalt, Color Marking, Color Kerb, bool Waterfront);
