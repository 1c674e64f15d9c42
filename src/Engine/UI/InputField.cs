/*
 * Keeps the text and focus of a one-line entry. Activation sets the focus and makes the object the
 * event system's selection; while focused, Update builds an edited string from the frame's input
 * and assigns it through Text, which limits, stores, shows and announces it. Enter, Escape,
 * deselection, disabling and loss of interactability all go through DeactivateInputField, so
 * OnEndEdit fires once per focus.
 */
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Timing;

namespace Rubble.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; typed characters go in (up to <see cref="CharacterLimit"/>),
/// Backspace deletes, Enter or a click elsewhere ends the edit (<see cref="OnEndEdit"/>), Escape ends it too.
/// <see cref="TextComponent"/> shows the text and <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public string Text
    {
        get => text;
        set
        {
            // Limited before the comparison, so typing into a full field raises no event: with
            // limit 3, "abc" plus "d" is cut back to "abc".
            var limited = Limit(value ?? "");
            if (limited == text)
            {
                return;
            }
            // Stored and shown before the event, so listeners that read Text see the new value.
            text = limited;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Whether the caret shows now (blinks twice a second while focused).</summary>
    public bool CaretVisible => IsFocused && (int)(Time.RealTimeSinceStartup * 2f) % 2 == 0;

    public void SetTextWithoutNotify(string value)
    {
        text = Limit(value ?? "");
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            ActivateInputField();
        }
    }

    public void ActivateInputField()
    {
        IsFocused = true;
        // Deselecting the previous object ends its edit, and being selected lets a later press
        // elsewhere end this one.
        EventSystem.Current?.SetSelectedGameObject(SceneObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }
        // Cleared before the event, so a listener that causes another deactivation stops at the
        // check above.
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    internal void OnDeselected() => DeactivateInputField();

    protected internal override void Start()
    {
        base.Start();
        Refresh();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }
        if (!IsInteractable)
        {
            DeactivateInputField();
            return;
        }
        // Escape doesn't roll back: earlier frames' edits are already stored in text.
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
            return;
        }
        // Edits gather in a local so one frame raises OnValueChanged at most once. Backspace
        // applies first: "abc" with Backspace and "d" gives "abd".
        var edited = text;
        if (Input.GetKeyDown(Key.Backspace) && edited.Length > 0)
        {
            edited = edited[..^1];
        }
        foreach (var c in Input.TypedText)
        {
            if (!char.IsControl(c))
            {
                edited += c;
            }
        }
        Text = edited;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // Set directly, so cloning a focused field raises no OnEndEdit.
        IsFocused = false;
        OnValueChanged = OnValueChanged.CloneFor(map);
        OnEndEdit = OnEndEdit.CloneFor(map);
    }

    /// <summary>
    /// Applied only when text is set; lowering the limit doesn't shorten what is already there.
    /// </summary>
    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.Content = text;
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }
    }
}
