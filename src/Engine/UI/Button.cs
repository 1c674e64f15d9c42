using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>A control that runs its <see cref="OnClick"/> actions when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            OnClick.Invoke();
            ButtonClicks.Raise(this);
        }
    }

    /// <summary>Clicks it from code, as a tap would (nothing happens when it is not interactable).</summary>
    public void Press() => OnPointerClick(new PointerEventData());

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OnClick = OnClick.CloneFor(map);
    }
}
