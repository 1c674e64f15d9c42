/*
 * Picks a control's tint; Disabled outranks Pressed, which outranks Highlighted, then Normal.
 */
namespace Rubble.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
