namespace Rubble.Engine.Fracture;

/// <summary>An axis-aligned rectangle of a building's ground plan, in the building's space (x and z).</summary>
public readonly record struct FootprintRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public float Area => Width * Depth;

    public static FootprintRect Centered(float width, float depth, float offsetX = 0, float offsetZ = 0) =>
        new(offsetX - width / 2, offsetZ - depth / 2, offsetX + width / 2, offsetZ + depth / 2);

    /// <summary>The rectangle shrunk by <paramref name="amount"/> on every side, never below a quarter of its size.</summary>
    public FootprintRect Inset(float amount)
    {
        var ax = MathF.Min(amount, Width / 4);
        var az = MathF.Min(amount, Depth / 4);
        return new FootprintRect(MinX + ax, MinZ + az, MaxX - ax, MaxZ - az);
    }

    public bool Contains(float x, float z) => x > MinX && x < MaxX && z > MinZ && z < MaxZ;
}
