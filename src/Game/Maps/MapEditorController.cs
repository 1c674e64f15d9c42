/*
 * Update reads the first touch and turns it into a pick, a building drag or a camera tilt,
 * depending on where the touch began and whether a building is held. A drag frees the building's
 * slot as it moves, and the release either swaps with an overlapped building or settles into the
 * nearest free slot. The list items and buttons of the editor come in through the public methods
 * instead. Occupancy is stored twice, in each slot's Building and in mapData, and
 * SetBuildingPosition and FreeSlot change the two together.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.Maps;

/// <summary>
/// The map editor: places building copies into the slots of the chosen city layout, picks and drags them between
/// slots (a drop onto another building swaps the two), tilts the view when empty ground is dragged, and deletes the
/// selected building.
/// </summary>
public sealed class MapEditorController : SingletonBind<MapEditorController>
{
    public const float PickDistance = 1000f;
    public const float DragWorldPerPixel = 0.15f;
    public const float TiltPerPixelSecond = 1.5f;
    public const float MaxTilt = 5f;

    public List<EditedBuilding> editedBuildingInfos = [];
    public List<EditedPosition> editedPositionInfos = [];
    public Transform? BGHolder;
    public Transform? CityHolder;
    /// <summary>
    /// The slots that hold a building. Change it through SetBuildingPosition and FreeSlot, so that
    /// it agrees with each slot's Building.
    /// </summary>
    public List<EditedPosition> mapData = [];
    public int bgIndex;
    public int cityIndex;
    public EditedBuilding? holding;
    public LayerMask buildingLayer = LayerMask.Everything;
    public Transform? virtualCamera;
    /// <summary>
    /// The slot the held building was picked from. It stays set after the drag has freed that slot,
    /// because Swap gives it to the other building.
    /// </summary>
    public EditedPosition? tempPosition;
    public Touch touch;
    /// <summary>
    /// Tells a tap from a drag when the touch ends: only Moved just before the end counts as a
    /// drop.
    /// </summary>
    public TouchPhase prevTouchPhase = TouchPhase.Ended;
    public float rotationX;
    public float rotationY;

    private Camera? _camera;
    // A touch that went down on the panels belongs to them: it neither picks nor tilts.
    private bool _touchOnUi;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        _camera = Camera.Main;
        editedPositionInfos = SlotsOf(cityIndex);
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0) return;
        touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            // Decided once, when the finger goes down, and valid for the rest of that touch even
            // if it slides off the panels.
            _touchOnUi = EventSystem.IsPointerOverUI(touch.Position);
            if (!_touchOnUi) Pick(touch.Position);
            prevTouchPhase = TouchPhase.Began;
            return;
        }
        if (_touchOnUi) return;
        if (holding is not null)
        {
            if (touch.Phase == TouchPhase.Moved)
            {
                // Freed on the first move, so the building's own slot is a candidate again when it
                // is dropped; a short drag snaps back to it. Repeating this on later moves has no
                // effect.
                FreeSlot(tempPosition);
                holding.Transform.Position += GroundMove(touch.Position - touch.DeltaPosition, touch.Position);
                prevTouchPhase = TouchPhase.Moved;
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                // After a tap without movement the building stays held, which is how it remains
                // selected for DeleteBuilding.
                if (prevTouchPhase == TouchPhase.Moved)
                {
                    Drop(holding);
                    holding = null;
                }
                prevTouchPhase = TouchPhase.Ended;
            }
            return;
        }
        if (touch.Phase == TouchPhase.Moved)
        {
            // A drag of 20 pixels in a frame of 1/60 s turns the view by 20 * 1.5 / 60 = 0.5, and
            // both angles stop at 5 either way.
            var step = Time.DeltaTime * TiltPerPixelSecond;
            rotationX = Math.Clamp(rotationX - touch.DeltaPosition.Y * step, -MaxTilt, MaxTilt);
            rotationY = Math.Clamp(rotationY + touch.DeltaPosition.X * step, -MaxTilt, MaxTilt);
            if (virtualCamera is not null) virtualCamera.EulerAngles = new Vector3(rotationX, rotationY, 0f);
        }
        prevTouchPhase = touch.Phase;
    }

    /// <summary>
    /// A pointer movement as a move over the ground: the building keeps under the pointer whatever the window's size
    /// and however the city faces. Where the pointer is off the ground (over the sky) it moves a fixed distance per
    /// pixel along the camera's right and view instead.
    /// </summary>
    public Vector3 GroundMove(Vector2 from, Vector2 to)
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null) return Vector3.Zero;
        // Both ends must meet the ground; otherwise the whole movement uses the per-pixel rule
        // below.
        if (OnGround(camera, from) is { } a && OnGround(camera, to) is { } b) return b - a;
        var right = Flat(camera.Transform.Right, Vector3.UnitX);
        var away = Flat(camera.Transform.Forward, Vector3.UnitZ);
        // Window pixels grow downwards.
        var pixels = to - from;
        // For example, 10 pixels right and 20 down gives 1.5 units to the camera's right and 3
        // units towards it.
        return (right * pixels.X - away * pixels.Y) * DragWorldPerPixel;
    }

    private static Vector3? OnGround(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        // The ground is the plane Y = 0. A ray that is level or rising would never meet it from
        // above, and a nearly level one would meet it extremely far away.
        if (ray.Direction.Y > -1e-3f) return null;
        // From height 30 with a direction Y of -0.6, t is 50, which is within PickDistance.
        var t = -ray.Origin.Y / ray.Direction.Y;
        return t is > 0f and < PickDistance ? ray.Origin + ray.Direction * t : null;
    }

    private static Vector3 Flat(Vector3 direction, Vector3 fallback)
    {
        var flat = direction with { Y = 0f };
        // A camera looking straight down has almost no horizontal forward part, and normalising
        // that would give a meaningless direction.
        return flat.LengthSquared() < 1e-6f ? fallback : Vector3.Normalize(flat);
    }

    /// <summary>The slots of city layout <paramref name="index"/>, inactive ones too, in hierarchy order.</summary>
    public List<EditedPosition> SlotsOf(int index) =>
        CityHolder is not null && index >= 0 && index < CityHolder.ChildCount
            ? [.. CityHolder.GetChild(index).SceneObject.GetComponentsInChildren<EditedPosition>(includeInactive: true)]
            : [];

    public void Pick(Vector2 screenPoint)
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(screenPoint);
        // A ray that hits nothing leaves the selection as it was, while a hit on something that is
        // not a building clears it.
        if (!WorldPhysics.Raycast(ray.Origin, ray.Direction, out var hit, PickDistance, buildingLayer)) return;
        holding = hit.Collider?.GetComponentInParent<EditedBuilding>();
        // A building in no slot has no slot to give back; keeping the last one would free another building's.
        tempPosition = holding is null ? null : mapData.FirstOrDefault(p => p.Building == holding);
    }

    public EditedBuilding? SpawnBuildingAtDefaultPosition(int buildingIndex)
    {
        // Matched by IndexBuilding, not by place in the list. An unknown index returns null and
        // creates nothing.
        var template = editedBuildingInfos.FirstOrDefault(b => b is not null && b.IndexBuilding == buildingIndex);
        if (template is null) return null;
        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<EditedBuilding>()!;
        copy.SceneObject.SetActive(true);
        var slot = editedPositionInfos.FirstOrDefault(p => !p.HasBuilding);
        if (slot is not null) SetBuildingPosition(copy, slot);
        return copy;
    }

    public void SetBackGround(int BgIndex)
    {
        // An index outside the holder's children is refused with a warning, and the stored index
        // keeps its old value.
        if (!ShowOnly(BGHolder, BgIndex)) return;
        bgIndex = BgIndex;
    }

    public void SetCity(int CityIndex)
    {
        if (!ShowOnly(CityHolder, CityIndex)) return;
        cityIndex = CityIndex;
        // Spawning and dropping search this list, so it has to follow the visible layout.
        editedPositionInfos = SlotsOf(CityIndex);
    }

    /// <summary>
    /// Overwrites whatever the slot held and does not release the building's previous slot; the
    /// caller sees to that.
    /// </summary>
    public void SetBuildingPosition(EditedBuilding building, EditedPosition slot)
    {
        building.Transform.Position = slot.Transform.Position;
        slot.Building = building;
        if (!mapData.Contains(slot)) mapData.Add(slot);
    }

    public void DeleteBuilding()
    {
        if (holding is null || !holding.Exists)
        {
            holding = null;
            Log.Info("You must choose one");
            return;
        }
        // The slot is looked up through holding, so it must be freed before holding is cleared.
        FreeSlot(mapData.FirstOrDefault(p => p.Building == holding));
        SceneObject.Destroy(holding.SceneObject);
        holding = null;
        tempPosition = null;
    }

    /// <summary>The free slot nearest to a point; ties go to the earlier slot.</summary>
    public EditedPosition? NearestFreeSlot(Vector3 point)
    {
        EditedPosition? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var slot in editedPositionInfos)
        {
            if (slot.HasBuilding) continue;
            var distance = Vector3.Distance(point, slot.Transform.Position);
            if (distance < bestDistance)
            {
                best = slot;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void Drop(EditedBuilding building)
    {
        // The swap comes first. If it is not possible, the nearest free slot takes the building,
        // and with none free the building is destroyed.
        if (building.OverlapBuilding is { Exists: true } other && Swap(building, other)) return;
        if (NearestFreeSlot(building.Transform.Position) is { } slot) SetBuildingPosition(building, slot);
        else SceneObject.Destroy(building.SceneObject);
    }

    private bool Swap(EditedBuilding dropped, EditedBuilding other)
    {
        var otherSlot = mapData.FirstOrDefault(p => p.Building == other);
        // Checked before anything is moved, so a refused swap leaves both buildings untouched for
        // Drop's fallback.
        if (otherSlot is null || tempPosition is null) return false;
        var from = tempPosition;
        // If A from slot 2 is dropped on B in slot 5, A goes to 5 and B to 2. The drag had already
        // emptied slot 2, and the second call fills it again.
        SetBuildingPosition(dropped, otherSlot);
        SetBuildingPosition(other, from);
        return true;
    }

    private void FreeSlot(EditedPosition? slot)
    {
        if (slot is null) return;
        slot.Building = null;
        mapData.Remove(slot);
    }

    private static bool ShowOnly(Transform? holder, int index)
    {
        if (holder is null || index < 0 || index >= holder.ChildCount)
        {
            Log.Warning($"Map editor: there is no choice {index} under {holder?.Name ?? "a missing holder"}");
            return false;
        }
        for (var i = 0; i < holder.ChildCount; i++) holder.GetChild(i).SceneObject.SetActive(i == index);
        return true;
    }
}
