using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Audio;

namespace Rubble.Game.Maps;

/// <summary>
/// Clicks on the items of a scrolling list: an item acts only when the pointer went down and came up on that same
/// item. A press on the list's background (tagged "EventHolder") ends the hold. The items are the children of
/// <see cref="items"/>; a drag scrolls the list and clicks nothing.
/// </summary>
public abstract class GridItemEvent : Component, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    public const string EventHolderTag = "EventHolder";

    public Transform? items;
    public SceneObject? holding;
    public Action? callback;

    public virtual bool ClickAction(PointerEventData eventData, SceneObject clicked) => false;
    public virtual void UpAction() { }
    public virtual void DownAction() { }
    public virtual void DragEndAction(PointerEventData eventData) { }
    public virtual void DragStartAction(PointerEventData eventData) { }

    /// <summary>The item (or tagged part of one) that a pointer hit stands for; the hit itself when it is none.</summary>
    protected virtual SceneObject? Resolve(SceneObject? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.Parent is not null && t.Parent == items) return t.SceneObject;
        return hit;
    }

    /// <summary>The item's number in the list.</summary>
    protected int ChildNumber(SceneObject item) => item.Transform.SiblingIndex;

    public void OnPointerDown(PointerEventData eventData)
    {
        var down = Resolve(eventData.PointerPressRaycast);
        if (down is not null && !down.CompareTag(EventHolderTag))
        {
            holding = down;
            DownAction();
        }
        DragStartAction(eventData);
    }

    public void OnPointerExit(PointerEventData eventData) => EndHold();

    public void OnPointerClick(PointerEventData eventData)
    {
        var clicked = Resolve(eventData.PointerCurrentRaycast);
        if (clicked is null || clicked.CompareTag(EventHolderTag))
        {
            EndHold();
            return;
        }
        if (!ReferenceEquals(clicked, holding))
        {
            EndHold();
            holding = clicked;
            return;
        }
        // List items are not buttons, so they click here like buttons do.
        if (ClickAction(eventData, clicked)) AudioManager.Instance?.SoundUIPlay(SoundIds.UIClick);
        UpAction();
        holding = null;
        var once = callback;
        callback = null;
        once?.Invoke();
    }

    private void EndHold()
    {
        if (holding is null) return;
        UpAction();
        holding = null;
    }
}
