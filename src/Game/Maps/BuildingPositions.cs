using System.Numerics;

namespace Rubble.Game.Maps;

/// <summary>Ground and lighting of one built-in city scene.</summary>
public sealed class BuildingPositions
{
    /// <summary>Where the ground object stands, as recorded from the scene.</summary>
    public Vector3 basedGround;

    /// <summary>The ground template: the resource <see cref="Core.ResourceNames.Ground"/> of this number.</summary>
    public int BackGroundId;

    /// <summary>Whether the scene's sun light is on.</summary>
    public bool LightScene = true;

    /// <summary>Authored building positions, kept for tools.</summary>
    public List<Vector3> Positions = [];
}
