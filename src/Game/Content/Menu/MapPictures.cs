/*
 * Paints a small city picture for each map index and keeps it for the life of the process. For
 * looks in the cache and calls Paint on a miss; Paint lays down sky and ground, then a row of
 * buildings through Block, then water if the look has it. One seeded random generator runs through
 * the whole painting, so a look gives the same skyline each time, and adding or removing a draw
 * changes everything painted after it.
 */
using System.Collections.Concurrent;
using Rubble.Engine.Core;
using Rubble.Engine.UI;

namespace Rubble.Game.Content.Menu;

/// <summary>
/// The map chooser's pictures of the built-in cities, painted once per process: the sky of the city's time of day,
/// its skyline with lit or dark windows, and the harbour's water where it has one.
/// </summary>
public static class MapPictures
{
    public const int Width = 384;
    public const int Height = 216;
    private static readonly ConcurrentDictionary<int, Sprite> Made = new();

    /// <summary>
    /// Facades must hold at least one colour, because Paint indexes it with a random pick.
    /// </summary>
    public sealed record Look(Color SkyTop, Color SkyBottom, Color Ground, Color[] Facades, Color Window, bool Water, int Seed);

    public static readonly Look[] Looks =
    [
        new(Color.FromHex("#3E7FD8"), Color.FromHex("#BFDCF5"), Color.FromHex("#5C9E46"),
            [Color.FromHex("#B35A42"), Color.FromHex("#E0C28E"), Color.FromHex("#F0E6CC"), Color.FromHex("#4D8088")],
            Color.FromHex("#6F9CC8"), false, 3),
        new(Color.FromHex("#4A8FD6"), Color.FromHex("#D6E9F5"), Color.FromHex("#C9B58E"),
            [Color.FromHex("#D1814F"), Color.FromHex("#E8D3A8"), Color.FromHex("#A9A9A3"), Color.FromHex("#9ED2B4")],
            Color.FromHex("#7BA6C4"), true, 7),
        new(Color.FromHex("#3A3470"), Color.FromHex("#F29B63"), Color.FromHex("#5A6B3E"),
            [Color.FromHex("#6B4A52"), Color.FromHex("#8C6A5A"), Color.FromHex("#4E5270"), Color.FromHex("#A06E4E")],
            Color.FromHex("#FFD27A"), false, 11),
    ];

    public static Sprite For(int map) => Made.GetOrAdd(map, Paint);

    private static Sprite Paint(int map)
    {
        // An index outside the table borrows the nearest look: map 5 is painted as the last one,
        // yet cached and named under 5.
        var look = Looks[Math.Clamp(map, 0, Looks.Length - 1)];
        var texture = new Texture2D(Width, Height, $"Menu/MapPicture{map}");
        var random = new Random(look.Seed);
        // 216 * 0.78 is cut to row 168, the first row of ground, counted from the top.
        var horizon = (int)(Height * 0.78f);
        for (var fromTop = 0; fromTop < Height; fromTop++)
        {
            var sky = Color.Lerp(look.SkyTop, look.SkyBottom, fromTop / (float)horizon);
            for (var x = 0; x < Width; x++)
                texture.SetPixel(x, fromTop, fromTop < horizon ? sky : look.Ground);
        }
        var x0 = 6;
        while (x0 < Width - 10)
        {
            var w = random.Next(26, 54);
            // Heights run from 40 to 141, so the tallest roof is at row 27 and no block leaves the
            // texture.
            var h = random.Next(40, (int)(horizon * 0.85f));
            var facade = look.Facades[random.Next(look.Facades.Length)];
            // The right edge is cut at 380. The loop stops at 374, so even the last block is at
            // least 7 pixels wide.
            Block(texture, x0, Math.Min(Width - 4, x0 + w), horizon - h, horizon, facade, look.Window, random);
            x0 += w + random.Next(3, 10);
        }
        if (look.Water)
            for (var fromTop = horizon + 8; fromTop < Height; fromTop++)
                for (var x = 0; x < Width; x++)
                {
                    // Lightens 3 pixels in every 23; the factor 3 shifts the crests three pixels
                    // left on each lower row, giving slanted streaks.
                    var wave = (x + fromTop * 3) % 23 < 3 ? 0.12f : 0f;
                    texture.SetPixel(x, fromTop, Color.Lerp(Color.FromHex("#2F77B5"), Color.White, wave));
                }
        return Sprite.Whole(texture, texture.Name);
    }

    private static void Block(Texture2D texture, int left, int right, int top, int bottom, Color facade, Color window, Random random)
    {
        for (var fromTop = top; fromTop < bottom; fromTop++)
            for (var x = left; x < right; x++)
            {
                // Windows are 3 wide in each 8 columns and 4 high in each 10 rows, kept off the
                // last two columns.
                var inWindow = (x - left) % 8 is >= 3 and <= 5 && (fromTop - top) % 10 is >= 4 and <= 7 && x < right - 2;
                // Drawn for each window pixel, not once per window; about three in four come out
                // lit.
                var lit = inWindow && random.Next(4) != 0;
                texture.SetPixel(x, fromTop, lit ? window : inWindow ? Color.Lerp(facade, Color.Black, 0.3f) : facade);
            }
    }
}
