namespace Rubble.Engine.UI;

/// <summary>A component that the <see cref="EventSystem"/> tells of this pointer event.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
