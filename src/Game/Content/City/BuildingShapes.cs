/*
 * Picks a random building outline for a square lot. ForLot draws the sizes, turns centrality into
 * one of three height classes, and picks a variant in that class, which S and Make assemble into a
 * template. CityBuildings passes one Random for the whole city, so an added or moved draw here
 * changes the buildings that follow too.
 */
using Rubble.Engine.Fracture;

namespace Rubble.Game.Content.City;

/// <summary>Building outlines for the city lots, from corner shops to downtown towers.</summary>
public static class BuildingShapes
{
    /// <summary>A building that fits a lot of <paramref name="lot"/> metres, taller the nearer <paramref name="centrality"/> is to 1.</summary>
    public static BuildingTemplate ForLot(Random random, float lot, float centrality)
    {
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var floorHeight = Range(2.7f, 3.3f);
        var width = Range(lot * 0.55f, lot * 0.8f);
        var depth = Range(lot * 0.55f, lot * 0.8f);
        var plan = FootprintRect.Centered(width, depth);
        // The jitter blurs the borders between classes: a lot at 0.6 lands between 0.4 and 0.8, so
        // it can get a tower or a mid-rise.
        var tall = centrality + Range(-0.2f, 0.2f);

        if (tall > 0.7f)
        {
            // The cast drops the fraction, giving 14 to 22. The variants use it differently: the
            // tower puts all floors on top of its base, so 22 becomes 3 + 22, while the twin
            // towers end one floor short of it.
            var floors = (int)Range(14, 23);
            return random.Next(3) switch
            {
                0 => Make("tower", floorHeight, 240,
                    S(Math.Max(2, floors / 6), [plan]),
                    S(floors, [FootprintRect.Centered(width * 0.6f, depth * 0.6f)])),
                1 => Make("twin-towers", floorHeight, 250,
                    S(3, [plan]),
                    S(floors - 4, [FootprintRect.Centered(width * 0.38f, depth * 0.7f, -width * 0.28f), FootprintRect.Centered(width * 0.38f, depth * 0.7f, width * 0.28f)])),
                _ => Make("setback", floorHeight, 250,
                    S(floors / 2, [plan]),
                    S(floors / 3, [plan.Inset(width * 0.12f)]),
                    S(floors / 5 + 1, [plan.Inset(width * 0.24f)])),
            };
        }
        if (tall > 0.35f)
        {
            // Gives 6 to 11, so the stepped variant keeps at least three full floors under its top
            // three. The L-block subtracts its halved count, so odd numbers lose nothing: 11
            // splits into 5 and 6.
            var floors = (int)Range(6, 12);
            return random.Next(3) switch
            {
                0 => Make("block", floorHeight, 160, S(floors, [plan])),
                1 => Make("l-block", floorHeight, 170,
                    S(floors / 2, [new FootprintRect(plan.MinX, plan.MinZ, plan.MinX + width * 0.5f, plan.MaxZ), new FootprintRect(plan.MinX + width * 0.5f, plan.MinZ, plan.MaxX, plan.MinZ + depth * 0.5f)]),
                    S(floors - floors / 2, [new FootprintRect(plan.MinX, plan.MinZ, plan.MinX + width * 0.5f, plan.MaxZ)])),
                _ => Make("stepped", floorHeight, 160, S(floors - 3, [plan]), S(3, [plan.Inset(1.5f)])),
            };
        }
        // Gives 2 to 5 floors. The widened low block still fits, at no more than 1.1 × 0.8 = 0.88
        // of the lot.
        var low = (int)Range(2, 6);
        return random.Next(2) == 0
            ? Make("low-block", floorHeight, 80, S(low, [FootprintRect.Centered(width * 1.1f, depth)]))
            : Make("row-houses", floorHeight, 90,
                S(low, [FootprintRect.Centered(width * 0.5f, depth, -width * 0.27f), FootprintRect.Centered(width * 0.5f, depth, width * 0.27f)]));
    }

    private static BuildingSection S(int floors, IReadOnlyList<FootprintRect> footprint) => new(floors, footprint);

    // Sections stack bottom to top; side-by-side footprints of one section are separate wings.
    private static BuildingTemplate Make(string name, float floorHeight, int chunks, BuildingSection ground, params BuildingSection[] above) =>
        new BuildingTemplate(name, floorHeight, 2f, [ground, .. above]).WithChunkCount(chunks);
}
