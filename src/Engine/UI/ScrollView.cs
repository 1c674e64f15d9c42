using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;

namespace Rubble.Engine.UI;

/// <summary>
/// A horizontal strip of panels (the children of <see cref="Content"/>) seen through this object's rectangle,
/// dragged sideways and snapped so a panel's left edge meets the viewport's. It lays the panels out itself,
/// left to right with <see cref="Spacing"/>; a flick moves on by a panel, a slow drag snaps to the nearest.
/// Buttons inside still click when tapped; a drag does not click them. The viewport clips what it shows.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float scroll;
    private float velocity;
    private Tween? snap;

    public RectTransform? Content { get; set; }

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
        var to = Math.Clamp(PanelOffset(target), 0f, MaxScroll());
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
    }

    public void OnDrag(PointerEventData eventData)
    {
        var scale = Viewport.Mapping.Scale.X;
        var delta = scale == 0f ? 0f : -eventData.Delta.X / scale;
        SetScroll(Math.Clamp(scroll + delta, -RubberBand(), MaxScroll() + RubberBand()));
        var dt = MathF.Max(Time.UnscaledDeltaTime, 1e-3f);
        velocity = Mathf.Lerp(velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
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

    /// <summary>Places the panels left to right and sizes the content to hold them.</summary>
    public void LayoutPanels()
    {
        if (Content is null)
        {
            return;
        }
        var x = Padding;
        var height = 0f;
        for (var i = 0; i < Content.Transform.ChildCount; i++)
        {
            var child = Content.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            var size = rect.SizeDelta;
            rect.AnchorMin = new Vector2(0f, 0.5f);
            rect.AnchorMax = new Vector2(0f, 0.5f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.AnchoredPosition = new Vector2(x, 0f);
            x += size.X + Spacing;
            height = MathF.Max(height, size.Y);
        }
        Content.AnchorMin = new Vector2(0f, 0.5f);
        Content.AnchorMax = new Vector2(0f, 0.5f);
        Content.Pivot = new Vector2(0f, 0.5f);
        Content.SizeDelta = new Vector2(MathF.Max(0f, x - Spacing + Padding), height);
        Content.AnchoredPosition = new Vector2(-scroll, 0f);
    }

    protected internal override void Awake()
    {
        if (GetComponent<RectMask>() is null)
        {
            SceneObject.AddComponent<RectMask>();
        }
    }

    protected internal override void Start() => LayoutPanels();

    protected internal override void OnCloned(CloneMap map)
    {
        snap = null;
        velocity = 0f;
        OnPanelChanged = OnPanelChanged.CloneFor(map);
    }

    private float PanelOffset(int index)
    {
        if (Content is null || index < 0 || index >= Content.Transform.ChildCount)
        {
            return 0f;
        }
        var rect = Content.Transform.GetChild(index).SceneObject.GetComponent<RectTransform>();
        return rect is null ? 0f : rect.AnchoredPosition.X - Padding;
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

    private float MaxScroll() => Content is null ? 0f : MathF.Max(0f, Content.SizeDelta.X - Viewport.Size.X);

    private float RubberBand() => Viewport.Size.X * 0.15f;

    private void SetScroll(float value)
    {
        scroll = value;
        if (Content is not null)
        {
            Content.AnchoredPosition = new Vector2(-scroll, Content.AnchoredPosition.Y);
        }
    }
}
