using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// Short ways to build UI in code, the way scenes and templates set it up: a canvas, rectangles placed by
/// an anchor, panels, labels and buttons. Every element is a child object of the given parent.
/// </summary>
public static class UiBuild
{
    /// <summary>A root canvas, and an event system when the scene has none.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (EventSystem.Current is null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }
        return canvas;
    }

    /// <summary>A rectangle anchored (and by default pivoted) at a point of its parent (0..1 each).</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new SceneObject(name, parent.Transform).AddComponent<RectTransform>().Place(anchor, position, size, pivot);

    /// <summary>A rectangle filling its parent, inset on every side.</summary>
    public static RectTransform Stretched(Component parent, string name, float inset = 0f)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<RectTransform>().Stretch();
        rect.SizeDelta = new Vector2(-2f * inset);
        return rect;
    }

    /// <summary>A coloured, optionally rounded panel.</summary>
    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A sprite that keeps its proportions and lets the pointer through to what holds it.</summary>
    public static Image Icon(Component parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Text over the whole of its parent, inset a little.</summary>
    public static Text Label(Component parent, string content, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter,
        Color? color = null, bool bold = false, float inset = 8f)
    {
        var text = Stretched(parent, "Label", inset).SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        text.Bold = bold;
        return text;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> is wired as set-up.</summary>
    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action? onClick = null, float fontSize = 40f)
    {
        var face = Panel(parent, name, anchor, position, size, color, MathF.Min(size.X, size.Y) * 0.2f);
        Label(face, label, fontSize, bold: true).ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        var button = face.SceneObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddPersistentListener(onClick);
        }
        return button;
    }
}
