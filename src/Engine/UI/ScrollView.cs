using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;

namespace Rubble.Engine.UI;

/// <summary>
/// A strip of panels (the children of <see cref="Content"/>) seen through this object's rectangle, which
/// clips it. Horizontal by default: panels left to right, snapped so a panel's left edge meets the
/// viewport's; a flick moves on by a panel, a slow drag snaps to the nearest. <see cref="Vertical"/> lays
/// them top to bottom instead, and with <see cref="SnapToPanels"/> off the strip glides to a stop like a
/// list. It lays the panels out itself with <see cref="Spacing"/> and <see cref="Padding"/>. Buttons
/// inside still click when tapped; a drag does not click them.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float scroll;
    private float velocity;
    private bool dragging;
    private Tween? snap;

    public RectTransform? Content { get; set; }

    /// <summary>Top to bottom instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Whether a release settles on a panel; when false the strip glides and stops anywhere.</summary>
    public bool SnapToPanels { get; set; } = true;

    public float Spacing { get; set; } = 20f;

    public float Padding { get; set; } = 20f;

    /// <summary>Seconds a snap takes (real time, so it also runs while the game is paused).</summary>
    public float SnapDuration { get; set; } = 0.25f;

    /// <summary>Canvas units a second above which a release moves on by a whole panel.</summary>
    public float FlickSpeed { get; set; } = 900f;

    public int CurrentPanel { get; private set; }

    public int PanelCount => Content?.Transform.ChildCount ?? 0;

    /// <summary>How far the content is scrolled, in canvas units from the first panel.</summary>
    public float ScrollOffset => scroll;

    public UiEvent<int> OnPanelChanged { get; private set; } = new();

    public RectTransform Viewport => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Adds a copy of <paramref name="template"/> at the end of the strip and returns it.</summary>
    public SceneObject AddToBack(SceneObject template)
    {
        if (Content is null)
        {
            throw new InvalidOperationException($"scroll view {Name} has no content");
        }
        var copy = SceneObject.Instantiate(template, null, null, Content.Transform);
        copy.SetActive(true);
        LayoutPanels();
        return copy;
    }

    public void NextPanel() => GoToPanel(CurrentPanel + 1);

    public void PreviousPanel() => GoToPanel(CurrentPanel - 1);

    /// <summary>Scrolls to panel <paramref name="index"/> (clamped), animated unless <paramref name="instant"/>.</summary>
    public void GoToPanel(int index, bool instant = false)
    {
        LayoutPanels();
        var count = PanelCount;
        if (count == 0)
        {
            return;
        }
        var target = Math.Clamp(index, 0, count - 1);
        ScrollTo(Math.Clamp(PanelOffset(target), 0f, MaxScroll()), instant);
        if (target != CurrentPanel)
        {
            CurrentPanel = target;
            OnPanelChanged.Invoke(target);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        snap?.Kill();
        snap = null;
        velocity = 0f;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var scale = Vertical ? Viewport.Mapping.Scale.Y : -Viewport.Mapping.Scale.X;
        var moved = Vertical ? eventData.Delta.Y : eventData.Delta.X;
        var delta = scale == 0f ? 0f : moved / scale;
        SetScroll(Math.Clamp(scroll + delta, -RubberBand(), MaxScroll() + RubberBand()));
        var dt = MathF.Max(Time.UnscaledDeltaTime, 1e-3f);
        velocity = Mathf.Lerp(velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        if (!SnapToPanels)
        {
            if (scroll < 0f || scroll > MaxScroll())
            {
                velocity = 0f;
                ScrollTo(Math.Clamp(scroll, 0f, MaxScroll()), instant: false);
            }
            UpdateCurrentPanel();
            return;
        }
        var nearest = NearestPanel(scroll);
        if (MathF.Abs(velocity) > FlickSpeed)
        {
            var direction = MathF.Sign(velocity);
            var passed = PanelOffset(nearest) - scroll;
            // A flick moves on from where the drag was unless it already crossed into the next panel.
            nearest = MathF.Sign(passed) == direction || passed == 0f ? nearest : nearest + (int)direction;
        }
        velocity = 0f;
        GoToPanel(nearest);
    }

    /// <summary>Places the panels along the strip and sizes the content to hold them.</summary>
    public void LayoutPanels()
    {
        if (Content is null)
        {
            return;
        }
        var along = Padding;
        var across = 0f;
        var start = Vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        for (var i = 0; i < Content.Transform.ChildCount; i++)
        {
            var child = Content.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            var size = rect.SizeDelta;
            rect.AnchorMin = start;
            rect.AnchorMax = start;
            rect.Pivot = start;
            rect.AnchoredPosition = Vertical ? new Vector2(0f, -along) : new Vector2(along, 0f);
            along += (Vertical ? size.Y : size.X) + Spacing;
            across = MathF.Max(across, Vertical ? size.X : size.Y);
        }
        var length = MathF.Max(0f, along - Spacing + Padding);
        Content.AnchorMin = start;
        Content.AnchorMax = start;
        Content.Pivot = start;
        Content.SizeDelta = Vertical ? new Vector2(across, length) : new Vector2(length, across);
        SetScroll(scroll);
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectMask>() is null)
        {
            SceneObject.AddComponent<RectMask>();
        }
    }

    protected internal override void Start() => LayoutPanels();

    protected internal override void Update()
    {
        if (dragging || SnapToPanels || snap is { IsActive: true } || MathF.Abs(velocity) < 5f)
        {
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var next = scroll + velocity * dt;
        velocity *= MathF.Pow(0.135f, dt);
        if (next <= 0f || next >= MaxScroll())
        {
            next = Math.Clamp(next, 0f, MaxScroll());
            velocity = 0f;
        }
        SetScroll(next);
        UpdateCurrentPanel();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        snap = null;
        velocity = 0f;
        dragging = false;
        OnPanelChanged = OnPanelChanged.CloneFor(map);
    }

    private void ScrollTo(float to, bool instant)
    {
        snap?.Kill();
        snap = null;
        if (instant || SnapDuration <= 0f)
        {
            SetScroll(to);
        }
        else
        {
            snap = Tween.Float(scroll, to, SnapDuration, SetScroll).SetEase(Ease.OutCubic).SetRealTime().SetLink(SceneObject);
        }
    }

    private void UpdateCurrentPanel()
    {
        var nearest = NearestPanel(scroll);
        if (nearest != CurrentPanel)
        {
            CurrentPanel = nearest;
            OnPanelChanged.Invoke(nearest);
        }
    }

    private float PanelOffset(int index)
    {
        if (Content is null || index < 0 || index >= Content.Transform.ChildCount)
        {
            return 0f;
        }
        var rect = Content.Transform.GetChild(index).SceneObject.GetComponent<RectTransform>();
        if (rect is null)
        {
            return 0f;
        }
        return (Vertical ? -rect.AnchoredPosition.Y : rect.AnchoredPosition.X) - Padding;
    }

    private int NearestPanel(float offset)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < PanelCount; i++)
        {
            var distance = MathF.Abs(Math.Clamp(PanelOffset(i), 0f, MaxScroll()) - offset);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    private float MaxScroll()
    {
        if (Content is null)
        {
            return 0f;
        }
        var content = Vertical ? Content.SizeDelta.Y : Content.SizeDelta.X;
        var view = Vertical ? Viewport.Size.Y : Viewport.Size.X;
        return MathF.Max(0f, content - view);
    }

    private float RubberBand() => (Vertical ? Viewport.Size.Y : Viewport.Size.X) * 0.15f;

    private void SetScroll(float value)
    {
        scroll = value;
        if (Content is not null)
        {
            Content.AnchoredPosition = Vertical ? new Vector2(0f, scroll) : new Vector2(-scroll, 0f);
        }
    }
}
