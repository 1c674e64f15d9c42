using Rubble.Engine.Core;

namespace Rubble.Game.Maps;

/// <summary>A building slot of a city layout; its child number is the slot index a map stores.</summary>
public sealed class EditedPosition : Component
{
    public EditedBuilding? Building;

    public int IndexPosition => Transform.SiblingIndex;

    public bool HasBuilding => Building is { Exists: true };
}
