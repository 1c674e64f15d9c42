/*
 * Holds the three fixed looks, which Backdrop or CityScene picks from and BackdropLook.Apply
 * paints.
 */
using Rubble.Engine.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>The backgrounds on offer, in the order of the background holders' children.</summary>
public static class BackdropLooks
{
    public static readonly BackdropLook Day = new("Clear day", false, 1.2f, new Color(1f, 0.95f, 0.86f));

    public static readonly BackdropLook Sunset = new("Sunset", false, 1.0f, new Color(1f, 0.72f, 0.48f),
        SkyTop: new Color(0.32f, 0.30f, 0.58f), SkyHorizon: new Color(0.98f, 0.62f, 0.40f),
        Fog: new Color(0.92f, 0.66f, 0.52f), AmbientSky: new Color(0.62f, 0.50f, 0.56f), WindowGlow: 0.45f);

    /// <summary>
    /// Gives no colours, so the night defaults stand; Apply ignores WindowGlow for night looks.
    /// </summary>
    public static readonly BackdropLook Night = new("Night", true, 0.25f, new Color(0.6f, 0.7f, 1f));

    /// <summary>
    /// Must stay below the three fields: static initialisers run top to bottom.
    /// </summary>
    public static IReadOnlyList<BackdropLook> All { get; } = [Day, Sunset, Night];
}
