using Rubble.Engine.Core;

namespace Rubble.Game.Content.City;

/// <summary>The building looks of the built-in cities: warm brick and stone, pale render, glass towers.</summary>
public static class FacadeStyles
{
    /// <summary>How many looks <see cref="Create"/> makes; a city plan picks one by number before any is made.</summary>
    public const int Count = 8;

    /// <summary>
    /// Each call builds new styles with their own textures and materials, so call it once per city
    /// and share the array. The last two numbers are bay width and window share.
    /// </summary>
    public static FacadeStyle[] Create() =>
    [
        new("Brick", new Color(0.70f, 0.36f, 0.26f), new Color(0.45f, 0.62f, 0.78f), 3.5f, 0.5f),
        new("Sandstone", new Color(0.88f, 0.76f, 0.56f), new Color(0.40f, 0.58f, 0.75f), 3f, 0.55f),
        new("Cream", new Color(0.94f, 0.90f, 0.80f), new Color(0.35f, 0.55f, 0.72f), 4f, 0.6f),
        new("Teal glass", new Color(0.30f, 0.50f, 0.55f), new Color(0.30f, 0.72f, 0.82f), 2.5f, 0.85f, bands: true),
        new("Blue glass", new Color(0.55f, 0.62f, 0.70f), new Color(0.28f, 0.50f, 0.85f), 2.5f, 0.85f, bands: true),
        new("Terracotta", new Color(0.82f, 0.50f, 0.32f), new Color(0.42f, 0.60f, 0.72f), 3.5f, 0.45f),
        new("Concrete", new Color(0.66f, 0.66f, 0.64f), new Color(0.38f, 0.55f, 0.70f), 3f, 0.65f, bands: true),
        new("Mint", new Color(0.62f, 0.82f, 0.70f), new Color(0.35f, 0.55f, 0.70f), 3.5f, 0.5f),
    ];
}
