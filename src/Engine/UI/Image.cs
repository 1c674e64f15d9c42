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
