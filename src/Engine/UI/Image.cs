using System.Numerics;

namespace Rubble.Engine.UI;

/// <summary>A sprite or a plain colour over the rectangle, optionally filled in part (cooldowns, progress bars).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>Null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of the image that shows when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>See <see cref="UI.FillMethod"/> for what each origin means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (letterboxed).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units for plain-colour images; 0 is square.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// A hole in the image: it is drawn (and catches the pointer) everywhere except inside this rectangle, or
    /// the ellipse inscribed in it when <see cref="CutoutEllipse"/> is on. Growing the hole reveals what is
    /// under a full-screen cover, as an iris opening. Cut-out images draw in their colour only.
    /// </summary>
    public RectTransform? CutoutHole { get; set; }

    public bool CutoutEllipse { get; set; } = true;

    /// <summary>Whether a window point falls inside <see cref="CutoutHole"/>.</summary>
    public bool IsInHole(Vector2 screenPoint)
    {
        if (CutoutHole is not { } hole || !hole.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        var rect = hole.ScreenRect;
        if (!CutoutEllipse)
        {
            return rect.Contains(screenPoint);
        }
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return false;
        }
        var d = (screenPoint - rect.Center) / (rect.Size / 2f);
        return d.LengthSquared() < 1f;
    }

    public override bool HitTest(Vector2 screenPoint) => base.HitTest(screenPoint) && !IsInHole(screenPoint);

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            var rect = RectTransform;
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = sprite.Size;
        }
    }

    /// <summary>The rectangle to draw in window pixels, after <see cref="PreserveAspect"/>.</summary>
    public Rect DrawRect
    {
        get
        {
            var rect = RectTransform.ScreenRect;
            if (!PreserveAspect || Sprite is not { } sprite || sprite.Size.X <= 0f || sprite.Size.Y <= 0f)
            {
                return rect;
            }
            var aspect = sprite.Size.X / sprite.Size.Y;
            var size = rect.Width / rect.Height > aspect
                ? new Vector2(rect.Height * aspect, rect.Height)
                : new Vector2(rect.Width, rect.Width / aspect);
            var min = rect.Center - size / 2f;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }
}
