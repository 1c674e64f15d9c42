using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer (scroll viewports).</summary>
public sealed class RectMask : Component
{
    /// <summary>The intersection of every enabled mask above <paramref name="node"/> (itself included), if any.</summary>
    public static Rect? ClipRectAt(Transform node)
    {
        Rect? clip = null;
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask
                && mask.GetComponent<RectTransform>() is { } rect)
            {
                clip = clip is { } c ? c.Intersect(rect.ScreenRect) : rect.ScreenRect;
            }
        }
        return clip;
    }

    internal static bool PassesAt(Transform node, Vector2 point) => ClipRectAt(node) is not { } clip || clip.Contains(point);
}
