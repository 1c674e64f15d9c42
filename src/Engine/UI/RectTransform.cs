using System.Numerics;
using Rubble.Engine.Core;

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
            Resolve(out var local, out _);
            return local;
        }
    }

    /// <summary>How local points of this rectangle reach the window.</summary>
    public ScreenMapping Mapping
    {
        get
        {
            Resolve(out _, out var mapping);
            return mapping;
        }
    }

    /// <summary>The rectangle in window pixels (y down).</summary>
    public Rect ScreenRect
    {
        get
        {
            Resolve(out var local, out var mapping);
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

    // One walk up the parents gives both the rectangle and its mapping.
    private void Resolve(out Rect local, out ScreenMapping mapping)
    {
        var parent = ParentRect;
        if (parent is null && SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            var size = canvas.CanvasSize;
            var s = canvas.ScaleFactor;
            local = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
            mapping = new ScreenMapping(new Vector2(s, -s), Canvas.ScreenSize / 2f);
            return;
        }
        Rect parentRect;
        ScreenMapping parentMapping;
        if (parent is null)
        {
            var screen = Canvas.ScreenSize;
            parentRect = new Rect(0f, 0f, screen.X, screen.Y);
            parentMapping = new ScreenMapping(new Vector2(1f, -1f), new Vector2(0f, screen.Y));
        }
        else
        {
            parent.Resolve(out parentRect, out parentMapping);
        }
        var own = parentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        local = new Rect(-Pivot.X * own.X, -Pivot.Y * own.Y, own.X, own.Y);
        var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        mapping = new ScreenMapping(parentMapping.Scale * Scale, parentMapping.ToScreen(reference + AnchoredPosition));
    }
}
