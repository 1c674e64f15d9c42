namespace Rubble.Engine.UI;

/// <summary>How a canvas fits its reference resolution to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>The whole reference rectangle always fits: the smaller of the width and height ratios.</summary>
    Expand,

    /// <summary>Follows the width (match 0), the height (match 1), or a log-space blend between.</summary>
    MatchWidthOrHeight,
}
