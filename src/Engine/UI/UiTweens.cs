/*
 * Animates single properties of UI elements: each extension method gives Tween.To a getter, a
 * setter, a target and a duration in seconds, then links the tween to the element's scene object.
 * The tween is returned so the caller can adjust or end it.
 */
using System.Numerics;
using Rubble.Engine.Tweening;

namespace Rubble.Engine.UI;

/// <summary>Tweens of UI values; each dies with the element it animates.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetLink(rect.SceneObject);

    /// <summary>
    /// The setter re-reads the position and replaces X alone, so a Y tween can run on the same
    /// rectangle. From (10, 50) towards 100 it ends at (100, 50) if nothing else moves it.
    /// </summary>
    public static Tween TweenAnchoredPositionX(this RectTransform rect, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, duration)
            .SetLink(rect.SceneObject);

    public static Tween TweenAnchoredPositionY(this RectTransform rect, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, duration)
            .SetLink(rect.SceneObject);

    /// <summary>
    /// SizeDelta is not the visible size of a stretched rectangle: an inset of 8 in
    /// UiBuild.Stretched is stored as -16.
    /// </summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration).SetLink(rect.SceneObject);

    /// <summary>Fades the graphic's own alpha.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, to, duration).SetLink(graphic.SceneObject);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, to, duration).SetLink(group.SceneObject);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, to, duration).SetLink(image.SceneObject);
}
