using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>Fades and switches off a whole subtree of UI at once (popups, pages).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false nothing below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false no selectable below reacts.</summary>
    public bool Interactable { get; set; } = true;

    internal static float AlphaAt(Transform node)
    {
        var alpha = 1f;
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            }
        }
        return alpha;
    }

    internal static bool BlocksRaycastsAt(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }
        return true;
    }

    internal static bool InteractableAt(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
