/*
 * Drops the depth of a projected point, keeping X and Y.
 */
using System.Numerics;

namespace Rubble.Game.Tests.Core;

internal static class ScreenPoint
{
    public static Vector2 AsVector2(this Vector3 screen) => new(screen.X, screen.Y);
}
