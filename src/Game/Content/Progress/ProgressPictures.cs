using System.Collections.Concurrent;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.UI;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// Round badges for achievements and maps, and the weapons' icons of the trap table, drawn once per process and shared.
/// Saved files refer to them by name, so each is also registered as a resource under that name.
/// </summary>
public static class ProgressPictures
{
    private const int Size = 96;
    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    public static IEnumerable<Sprite> All => Made.Values;

    public static Sprite Achievement(int index) => Badge($"Progress/Achievement{index}", Hue(index), 0.62f);

    public static Sprite Map(int index) => Badge($"Progress/Map{index}", 0.28f + 0.09f * index, 0.45f);

    public static Sprite Weapon(RocketType type) =>
        Made.GetOrAdd(ResourceNames.WeaponIcon(type), name => WeaponIcons.For(type, name));

    // Golden-ratio steps keep neighbouring badges far apart in hue.
    private static float Hue(int index) => index * 0.61803f % 1f;

    private static Sprite Badge(string name, float hue, float inner) => Made.GetOrAdd(name, key =>
    {
        var texture = new Texture2D(Size, Size, key);
        var face = FromHsv(hue, 0.65f, 0.95f);
        var rim = FromHsv(hue, 0.8f, 0.55f);
        var core = Color.Lerp(face, Color.White, 0.55f);
        const float c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                // One pixel of soft edge keeps the disc from looking jagged when scaled.
                var alpha = Math.Clamp((1f - r) * c, 0f, 1f);
                var colour = r > 0.82f ? rim : r < inner ? core : face;
                texture.SetPixel(x, y, colour.WithAlpha(alpha));
            }
        }
        return Sprite.Whole(texture, key);
    });

    private static Color FromHsv(float h, float s, float v)
    {
        var i = (int)MathF.Floor(h * 6f);
        var f = h * 6f - i;
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return (i % 6) switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }
}
