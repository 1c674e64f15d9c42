namespace Rubble.Engine.Fracture;

/// <summary>
/// A run of storeys sharing one ground plan (the union of <paramref name="Footprint"/>). Sections stack in
/// order: a narrower section above a wider one is a setback, a small one a tower.
/// </summary>
public sealed record BuildingSection(int Floors, IReadOnlyList<FootprintRect> Footprint)
{
    public float Area => Footprint.Sum(r => r.Area);
}
