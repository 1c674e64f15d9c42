using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.UI;

/// <summary>
/// The rectangle of a UI element, laid out in its parent's rectangle. Units are canvas units (the canvas's
/// 1920 x 1080 reference), y up. <see cref="AnchorMin"/>/<see cref="AnchorMax"/> are fractions of the parent;
/// the pivot is a fraction of this rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the
/// anchors; <see cref="SizeDelta"/> is the size beyond what the anchors span. Scale is the transform's
/// local scale (x, y) about the pivot and applies to the children too. Rotation is not supported.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The rectangle of the nearest parent that has one; null at the top of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The top-most canvas this rectangle lies in.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                {
                    found = canvas;
                }
            }
            return found;
        }
    }

    /// <summary>Size in canvas units, before scale.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            if (IsCanvasRoot(out var canvas))
            {
                var size = canvas.CanvasSize;
                return new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            }
            var parentSize = ParentRect?.LocalRect.Size ?? ScreenSize;
            var own = parentSize * (AnchorMax - AnchorMin) + SizeDelta;
            return new Rect(-Pivot.X * own.X, -Pivot.Y * own.Y, own.X, own.Y);
        }
    }

    /// <summary>How local points of this rectangle reach the window.</summary>
    public ScreenMapping Mapping
    {
        get
        {
            if (IsCanvasRoot(out var canvas))
            {
                var s = canvas.ScaleFactor;
                var screen = ScreenSize;
                return new ScreenMapping(new Vector2(s, -s), screen / 2f);
            }
            var parent = ParentRect;
            var parentRect = parent?.LocalRect ?? new Rect(0f, 0f, ScreenSize.X, ScreenSize.Y);
            var parentMapping = parent?.Mapping ?? new ScreenMapping(new Vector2(1f, -1f), new Vector2(0f, ScreenSize.Y));
            var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            var pivotInParent = reference + AnchoredPosition;
            return new ScreenMapping(parentMapping.Scale * Scale, parentMapping.ToScreen(pivotInParent));
        }
    }

    /// <summary>The rectangle in window pixels (y down).</summary>
    public Rect ScreenRect
    {
        get
        {
            var local = LocalRect;
            var mapping = Mapping;
            var a = mapping.ToScreen(local.Min);
            var b = mapping.ToScreen(local.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>A window point in this rectangle's local units (relative to the pivot, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => Mapping.ToLocal(screenPoint);

    /// <summary>Fills the parent, pivoted at the centre, so a negative size delta insets evenly.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each), at an offset, with a size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    private static Vector2 ScreenSize =>
        GameHost.HasCurrent ? new Vector2(Screen.Width, Screen.Height) : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private bool IsCanvasRoot(out Canvas canvas)
    {
        canvas = null!;
        if (ParentRect is not null || SceneObject.GetComponent<Canvas>() is not { } own)
        {
            return false;
        }
        canvas = own;
        return true;
    }
}
