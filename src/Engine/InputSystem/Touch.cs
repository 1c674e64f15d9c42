using System.Numerics;

namespace Rubble.Engine.InputSystem;

/// <summary>One finger (or the left mouse button): position in window pixels with y down, and its delta this frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
