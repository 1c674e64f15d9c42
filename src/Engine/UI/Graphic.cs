using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>Something a canvas draws: a coloured rectangle of a <see cref="RectTransform"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it (and so be over the UI, and reach handlers above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Whether it still catches the pointer while fully transparent. Off by default, so a backdrop faded out to
    /// nothing no longer blocks taps; a deliberate invisible tap area turns it on.
    /// </summary>
    public bool CatchesWhenClear { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The tint a <see cref="Selectable"/> gives its target for hover, press and disabled.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>What to draw: colour times state tint, alpha times every <see cref="CanvasGroup"/> above.</summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color * StateTint;
            return c with { A = c.A * CanvasGroup.AlphaAt(Transform) };
        }
    }

    /// <summary>Whether a window point hits this graphic, honouring masks and groups above it.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 screenPoint) =>
        RaycastTarget && (CatchesWhenClear || EffectiveColor.A > 0f) && RectTransform.ContainsScreenPoint(screenPoint) && CanvasGroup.BlocksRaycastsAt(Transform)
        && RectMask.PassesAt(Transform, screenPoint);

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            SceneObject.AddComponent<RectTransform>();
        }
    }
}
