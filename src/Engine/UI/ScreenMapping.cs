using System.Numerics;

namespace Rubble.Engine.UI;

/// <summary>Maps a rectangle's local units (y up, origin at its pivot) to window pixels (y down): offset + scale * p.</summary>
public readonly record struct ScreenMapping(Vector2 Scale, Vector2 Offset)
{
    public Vector2 ToScreen(Vector2 local) => Offset + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => new(
        Scale.X == 0f ? 0f : (screen.X - Offset.X) / Scale.X,
        Scale.Y == 0f ? 0f : (screen.Y - Offset.Y) / Scale.Y);
}
