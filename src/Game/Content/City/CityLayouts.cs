/*
 * Looks up a city's dimensions, parks and colours by number in a fixed table, whose entries are
 * built once and then shared by all callers.
 */
using Rubble.Engine.Core;

namespace Rubble.Game.Content.City;

/// <summary>The street grids of the built-in cities, one per ground template number.</summary>
public static class CityLayouts
{
    /// <summary>
    /// These numbers are positions in the table below, so reordering its entries changes which city
    /// each one selects.
    /// </summary>
    public const int Downtown = 0;
    public const int Harbour = 1;
    public const int OldTown = 2;

    /// <summary>
    /// Park pairs are zero-based (column, row), with row 0 nearest the camera; a pair outside the
    /// grid matches no block. Sizes follow from the pitch: the first grid is 6 * (22 + 9) + 9 = 195
    /// wide and 5 * 31 + 9 = 164 deep.
    /// </summary>
    private static readonly CityLayout[] Grids =
    [
        new(Columns: 6, Rows: 5, BlockSize: 22, RoadWidth: 9,
            Parks: new HashSet<(int, int)> { (1, 1), (4, 3), (2, 4) },
            Look: new CityLook(
                Grass: new Color(0.36f, 0.62f, 0.28f), Pavement: new Color(0.74f, 0.72f, 0.68f),
                Asphalt: new Color(0.22f, 0.23f, 0.25f), Marking: new Color(0.95f, 0.93f, 0.85f),
                Kerb: new Color(0.58f, 0.57f, 0.55f), Waterfront: false)),
        new(Columns: 7, Rows: 4, BlockSize: 20, RoadWidth: 8,
            Parks: new HashSet<(int, int)> { (3, 0), (0, 3) },
            Look: new CityLook(
                Grass: new Color(0.45f, 0.64f, 0.30f), Pavement: new Color(0.82f, 0.74f, 0.60f),
                Asphalt: new Color(0.27f, 0.26f, 0.27f), Marking: new Color(0.98f, 0.85f, 0.35f),
                Kerb: new Color(0.66f, 0.60f, 0.50f), Waterfront: true)),
        // Narrow cobbled blocks around a market square, seen at sunset.
        new(Columns: 8, Rows: 4, BlockSize: 17, RoadWidth: 8,
            Parks: new HashSet<(int, int)> { (3, 1), (4, 1), (7, 3) },
            Look: new CityLook(
                Grass: new Color(0.42f, 0.55f, 0.27f), Pavement: new Color(0.66f, 0.58f, 0.52f),
                Asphalt: new Color(0.34f, 0.30f, 0.29f), Marking: new Color(0.93f, 0.90f, 0.80f),
                Kerb: new Color(0.55f, 0.50f, 0.46f), Waterfront: false)),
    ];

    public static int Count => Grids.Length;

    /// <summary>
    /// Out-of-range numbers fall to the nearest end: -1 gives the first grid, 9 the last. Returning
    /// the shared instance matters to the plan cache in CityPlans, because record equality compares
    /// the park sets by reference, so an equal-looking copy would be planned again.
    /// </summary>
    public static CityLayout For(int groundId) => Grids[Math.Clamp(groundId, 0, Grids.Length - 1)];
}
