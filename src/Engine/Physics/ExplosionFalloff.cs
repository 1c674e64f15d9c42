namespace Rubble.Engine.Physics;

/// <summary>The share of an explosion's force that reaches a body at a distance from the centre.</summary>
public static class ExplosionFalloff
{
    /// <summary>1 at the centre, falling linearly to 0 at <paramref name="radius"/>, 0 beyond; always 1 for radius 0.</summary>
    public static float Scale(float distance, float radius)
    {
        if (radius <= 0) return 1;
        if (distance >= radius) return 0;
        return 1 - distance / radius;
    }
}
