namespace Rubble.Engine.Rendering;

public enum LightType
{
    /// <summary>The sun: parallel rays along the light's forward.</summary>
    Directional,
    /// <summary>A lamp or a flash: falls off to nothing at its range.</summary>
    Point,
}
