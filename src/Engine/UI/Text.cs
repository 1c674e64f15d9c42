using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>
/// A label. The font size is in canvas units; the backend draws it in its UI font, wrapped to the
/// rectangle's width when <see cref="Wrap"/> is on. Labels do not catch the pointer unless asked to,
/// so text over the view or over a button never steals a tap.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Bold { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the font (down to half) until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>A soft drop shadow behind the letters; transparent for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public override string ToString() => $"Text(\"{Content}\")";
}
