using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// Pointer events of its object as wirable actions, for elements that react without being a control
/// (hover effects, press-and-hold). Like any drag handler it takes drags for itself, so one inside a
/// scroll view keeps the view from being dragged through it.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UiEvent<PointerEventData> PointerDown { get; private set; } = new();

    public UiEvent<PointerEventData> PointerUp { get; private set; } = new();

    public UiEvent<PointerEventData> PointerClick { get; private set; } = new();

    public UiEvent<PointerEventData> PointerEnter { get; private set; } = new();

    public UiEvent<PointerEventData> PointerExit { get; private set; } = new();

    public UiEvent<PointerEventData> BeginDrag { get; private set; } = new();

    public UiEvent<PointerEventData> Drag { get; private set; } = new();

    public UiEvent<PointerEventData> EndDrag { get; private set; } = new();

    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => PointerEnter.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => PointerExit.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData);

    protected internal override void OnCloned(CloneMap map)
    {
        PointerDown = PointerDown.CloneFor(map);
        PointerUp = PointerUp.CloneFor(map);
        PointerClick = PointerClick.CloneFor(map);
        PointerEnter = PointerEnter.CloneFor(map);
        PointerExit = PointerExit.CloneFor(map);
        BeginDrag = BeginDrag.CloneFor(map);
        Drag = Drag.CloneFor(map);
        EndDrag = EndDrag.CloneFor(map);
    }
}
