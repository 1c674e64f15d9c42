/*
 * Turns a press or drag into a number in a range and shows it by moving the anchors of two
 * optional rectangles. Pointer handlers go through SetFromPointer, which converts the window
 * position to a fraction; NormalizedValue scales that to the range, and the Value setter clamps,
 * stores, redraws and then notifies. SetValueWithoutNotify and Start take the same clamp and
 * redraw but raise no event.
 */
using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slider's rectangle. It keeps <see cref="FillRect"/> spanning the filled part and <see cref="HandleRect"/>
/// at the value (by anchors, so they follow any size). Also serves as a read-only progress bar.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            // Compared after clamping, so dragging on past an end, or within one whole-number
            // step, raises no repeat events.
            if (clamped == this.value)
            {
                return;
            }
            this.value = clamped;
            UpdateVisuals();
            // Raised last, so a listener already sees the new value and the moved visuals.
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range would divide by zero, so it reads as 0.
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected internal override void Start()
    {
        base.Start();
        // The range may have been assigned after the value, so it is clamped again before the
        // first draw.
        value = Clamp(value);
        UpdateVisuals();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OnValueChanged = OnValueChanged.CloneFor(map);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // The pointer is ignored while disabled, but code can still set Value.
        if (!IsInteractable || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        var r = rect.ScreenRect;
        // Screen y runs down, hence the flip for BottomToTop. With left edge 100, width 200 and
        // pointer x 150, LeftToRight gives 0.25; results outside 0..1 are clamped by
        // NormalizedValue.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (screenPoint.X - r.X) / MathF.Max(1f, r.Width),
            SliderDirection.RightToLeft => 1f - (screenPoint.X - r.X) / MathF.Max(1f, r.Width),
            SliderDirection.BottomToTop => 1f - (screenPoint.Y - r.Y) / MathF.Max(1f, r.Height),
            _ => (screenPoint.Y - r.Y) / MathF.Max(1f, r.Height),
        };
        NormalizedValue = t;
    }

    private float Clamp(float v)
    {
        // Accepts bounds in either order; NaN and infinities become the lower one.
        var min = MathF.Min(MinValue, MaxValue);
        var max = MathF.Max(MinValue, MaxValue);
        v = float.IsFinite(v) ? Math.Clamp(v, min, max) : min;
        // Halves round to the even number: 2.5 becomes 2, 3.5 becomes 4.
        return WholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // Anchors run y up, so TopToBottom is the reversed vertical case. At t = 0.25 the fill
        // spans 0.75 to 1 and the handle sits at 0.75.
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var from = reversed ? 1f - t : 0f;
            var to = reversed ? 1f : t;
            FillRect.AnchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            FillRect.AnchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect is not null)
        {
            var at = reversed ? 1f - t : t;
            HandleRect.AnchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            HandleRect.AnchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
            // SizeDelta is left alone here, unlike the fill's, because it gives the handle its
            // thickness along the track.
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
