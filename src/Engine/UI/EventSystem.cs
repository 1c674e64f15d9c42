using System.Numerics;
using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;

namespace Rubble.Engine.UI;

/// <summary>
/// Turns touch 0 into UI events. Each frame it finds what lies under the pointer (the top-most graphic that
/// catches rays: later canvases over earlier, children over parents, later siblings over earlier), tells the
/// nearest handler up the hierarchy that the pointer went down, moved, dragged or came up, and sends a click
/// when it comes up over the handler it went down on without a drag in between. It also keeps the selected
/// element (the last selectable pressed, or what code selects).
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Pixels the pointer must travel before a press turns into a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    // Enabled event systems per host, latest last; a host's systems never leak into the next one.
    private static readonly ConditionalWeakTable<GameHost, List<EventSystem>> Systems = new();
    // One scratch list per thread: hosts on different threads (parallel tests) hit-test at the same time.
    [ThreadStatic] private static List<Graphic>? t_scratch;
    private readonly PointerEventData pointer = new();
    private SceneObject? pressHandler;
    private SceneObject? clickHandler;
    private SceneObject? dragHandler;
    private SceneObject? hovered;
    private SceneObject? selected;

    /// <summary>The enabled event system most recently enabled; null when there is none.</summary>
    public static EventSystem? Current =>
        GameHost.HasCurrent && Systems.TryGetValue(GameHost.Current, out var systems) && systems.Count > 0 ? systems[^1] : null;

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The selected element (pressed last or selected by code); null for none.</summary>
    public SceneObject? SelectedObject => SceneObject.Exists(selected) && selected!.ActiveInHierarchy ? selected : null;

    /// <summary>
    /// Whether the pointer (touch 0, or the mouse when no touch is down) was over a UI element that catches rays
    /// when this frame began; the host reads it once per frame, so every caller gets the same answer.
    /// </summary>
    public static bool IsPointerOverUI() => GameHost.Current.Input.PointerOverUI;

    public static bool IsPointerOverUI(Vector2 screenPoint) => TopMost(screenPoint) is not null;

    /// <summary>The top-most graphic under a window point that catches rays.</summary>
    public static Graphic? TopMost(Vector2 screenPoint)
    {
        // Nothing below calls back in, so one scratch list serves every call on a thread.
        var graphics = t_scratch ??= [];
        var canvases = Canvas.ActiveRootsInDrawOrder();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            graphics.Clear();
            canvases[c].CollectGraphics(graphics);
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                if (graphics[i].HitTest(screenPoint))
                {
                    var hit = graphics[i];
                    graphics.Clear();
                    return hit;
                }
            }
        }
        graphics.Clear();
        return null;
    }

    /// <summary>Every graphic under the point that catches rays, top-most first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        var graphics = new List<Graphic>();
        var canvases = Canvas.ActiveRootsInDrawOrder();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            graphics.Clear();
            canvases[c].CollectGraphics(graphics);
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                if (graphics[i].HitTest(screenPoint))
                {
                    hits.Add(graphics[i]);
                }
            }
        }
        return hits;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is T && component.IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }
        return null;
    }

    /// <summary>Sends an event to every enabled handler of type T on the object.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> send) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }
        var sent = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                send(handler);
                sent = true;
            }
        }
        return sent;
    }

    public void SetSelectedGameObject(SceneObject? target)
    {
        if (ReferenceEquals(selected, target))
        {
            return;
        }
        var previous = selected;
        selected = target;
        if (previous is not null && !previous.IsDestroyed)
        {
            foreach (var field in previous.GetComponents<InputField>())
            {
                field.OnDeselected();
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (GameHost.HasCurrent)
        {
            Systems.GetOrCreateValue(GameHost.Current).Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        if (GameHost.HasCurrent && Systems.TryGetValue(GameHost.Current, out var systems))
        {
            systems.Remove(this);
        }
        if (pressHandler is not null || dragHandler is not null)
        {
            Release(pointer.Position, ended: false);
        }
    }

    protected internal override void Update()
    {
        if (Current != this)
        {
            return;
        }
        UpdateHover(PointerPosition());
        if (Input.TouchCount == 0)
        {
            return;
        }
        var touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Move(touch.Position, touch.DeltaPosition);
                break;
            case TouchPhase.Ended:
                Move(touch.Position, touch.DeltaPosition);
                Release(touch.Position, ended: true);
                break;
            case TouchPhase.Canceled:
                Release(touch.Position, ended: false);
                break;
        }
    }

    private static Vector2 PointerPosition() => PointerPosition(GameHost.Current.Input);

    internal static Vector2 PointerPosition(InputState input) => input.CurrentTouch?.Position ?? input.PointerPosition;

    private void Press(Vector2 position)
    {
        var hit = TopMost(position)?.SceneObject;
        pointer.Position = position;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.EligibleForClick = true;
        pointer.PointerPressRaycast = hit;
        pointer.PointerCurrentRaycast = hit;
        pressHandler = FindHandler<IPointerDownHandler>(hit);
        clickHandler = FindHandler<IPointerClickHandler>(hit);
        dragHandler = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        pointer.PointerPress = pressHandler ?? clickHandler;
        Execute<IPointerDownHandler>(pressHandler, h => h.OnPointerDown(pointer));
        var selectable = FindHandler<Selectable>(hit);
        SetSelectedGameObject(selectable);
    }

    private void Move(Vector2 position, Vector2 delta)
    {
        if (pointer.PointerPress is null && dragHandler is null && pressHandler is null)
        {
            return;
        }
        pointer.Position = position;
        pointer.Delta = delta;
        if (!pointer.Dragging && dragHandler is not null
            && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.Dragging = true;
            pointer.EligibleForClick = false;
            Execute<IBeginDragHandler>(dragHandler, h => h.OnBeginDrag(pointer));
        }
        if (pointer.Dragging && delta != Vector2.Zero)
        {
            Execute<IDragHandler>(dragHandler, h => h.OnDrag(pointer));
        }
    }

    private void Release(Vector2 position, bool ended)
    {
        pointer.Position = position;
        var hit = TopMost(position)?.SceneObject;
        pointer.PointerCurrentRaycast = hit;
        Execute<IPointerUpHandler>(pressHandler, h => h.OnPointerUp(pointer));
        if (ended && pointer.EligibleForClick && clickHandler is not null
            && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), clickHandler))
        {
            Execute<IPointerClickHandler>(clickHandler, h => h.OnPointerClick(pointer));
        }
        if (pointer.Dragging)
        {
            Execute<IEndDragHandler>(dragHandler, h => h.OnEndDrag(pointer));
        }
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pressHandler = null;
        clickHandler = null;
        dragHandler = null;
    }

    private void UpdateHover(Vector2 position)
    {
        var now = FindHandler<IPointerEnterHandler>(TopMost(position)?.SceneObject);
        if (ReferenceEquals(now, hovered))
        {
            return;
        }
        pointer.Position = position;
        Execute<IPointerExitHandler>(hovered, h => h.OnPointerExit(pointer));
        hovered = now;
        Execute<IPointerEnterHandler>(hovered, h => h.OnPointerEnter(pointer));
    }
}
