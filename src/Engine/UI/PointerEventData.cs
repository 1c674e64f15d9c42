using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is, where it went down, and what it pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The top-most object hit when the pointer went down.</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    /// <summary>The top-most object under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object whose handler got the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released now: no drag took the pointer over.</summary>
    public bool EligibleForClick { get; internal set; }
}
