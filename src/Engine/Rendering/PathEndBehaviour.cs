namespace Rubble.Engine.Rendering;

public enum PathEndBehaviour
{
    /// <summary>Stay at the last point.</summary>
    Stop,
    /// <summary>Jump back to the first point and go on.</summary>
    Loop,
    /// <summary>Turn round and travel back, forever.</summary>
    Reverse,
}
