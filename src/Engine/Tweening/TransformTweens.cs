/*
 * Wraps Tween.To with a getter and setter for one transform property, so the start value is read
 * when the tween starts, not when it is created. Tween.To registers the tween with the current
 * host at once, and the link makes it end without completing once the object is destroyed.
 */
using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.Tweening;

/// <summary>Tween shortcuts on transforms; each tween is linked to the transform's object.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, to, duration).SetLink(t.SceneObject);

    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetLink(t.SceneObject);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetLink(t.SceneObject);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2), and the vector overload sets the link.
    /// </summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    public static Tween TweenRotation(this Transform t, Quaternion to, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, to, duration).SetLink(t.SceneObject);

    public static Tween TweenLocalRotation(this Transform t, Quaternion to, float duration) =>
        Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, to, duration).SetLink(t.SceneObject);
}
