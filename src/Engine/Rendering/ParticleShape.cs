namespace Rubble.Engine.Rendering;

/// <summary>Where particles are born and which way they start moving.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in random directions.</summary>
    Point,
    /// <summary>Inside a sphere of the shape radius, outwards.</summary>
    Sphere,
    /// <summary>Inside the upper half of a sphere, outwards and up.</summary>
    Hemisphere,
    /// <summary>On a disc of the shape radius, along the object's up within the shape angle.</summary>
    Cone,
    /// <summary>Inside a box of the shape box size, along the object's up.</summary>
    Box,
}
