using Rubble.Engine.Core;
using Rubble.Engine.Physics;

namespace Rubble.Game.Maps;

/// <summary>A building in the editor (and each building template): its template index and what it touches.</summary>
public sealed class EditedBuilding : Component
{
    public int IndexBuilding;
    public EditedBuilding? OverlapBuilding;
    public MapEditorController? mapEditorController;

    protected override void Start() => mapEditorController = MapEditorController.Instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<EditedBuilding>() is { } building && building != this) OverlapBuilding = building;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<EditedBuilding>() is { } building && building == OverlapBuilding) OverlapBuilding = null;
    }
}
