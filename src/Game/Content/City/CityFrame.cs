using System.Numerics;

namespace Rubble.Game.Content.City;

/// <summary>
/// Where the built-in cities stand in the world, written down once. The weapons place themselves with fixed world
/// numbers, and those numbers imply one layout:
/// <list type="bullet">
/// <item>a monster stands 150 beyond the tapped point in +z and leaves towards x 60 or x 325, split at x 170, so the
/// city spans about x 60 to 325 and "beyond the tap" is away from the camera: the camera stands on the −z side and
/// looks along +z;</item>
/// <item>the storm cloud strikes from (183.7, 117, −115.5), above the city's front, and rests out of sight at
/// (212, 117, −338), behind the camera; rain and snow hang at (169, 250, −21.7) and (182, 250, 7); the saucer that
/// shoots starts at (167, 222, −36); ice falls over x −100 to 300;</item>
/// <item>a shot into empty sky goes to (x, 75, −11): the camera looks at the line z = −11;</item>
/// <item>risen giants stand at height 219, looming over the towers.</item>
/// </list>
/// So both cities are centred on <see cref="Centre"/>; seen from the camera, columns run from left to right along
/// <see cref="Across"/> (−x) and rows run away along <see cref="Away"/> (+z). The cities keep the look they had when
/// they faced the other way: the frame is a half turn of that picture, not a mirror.
/// </summary>
public static class CityFrame
{
    /// <summary>The middle of a city's street grid.</summary>
    public static readonly Vector3 Centre = new(175f, 0f, -15f);

    /// <summary>Left to right as the default camera sees it.</summary>
    public static readonly Vector3 Across = -Vector3.UnitX;

    /// <summary>From the camera into the city.</summary>
    public static readonly Vector3 Away = Vector3.UnitZ;

    /// <summary>The turn that takes something authored to face the camera along +z (the old frame) into this one.</summary>
    public const float YawDegrees = 180f;

    /// <summary>The point of the ground the default cameras look at; a shot into empty sky heads for its line.</summary>
    public static readonly Vector3 CameraTarget = new(175f, 0f, -11f);

    /// <summary>A world point given by its offsets from <see cref="Centre"/>: across, up, and away from the camera.</summary>
    public static Vector3 At(float across, float up, float away) =>
        Centre + Across * across + Vector3.UnitY * up + Away * away;
}
