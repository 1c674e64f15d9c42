using System.Numerics;
using Rubble.Engine.Fracture;

namespace Rubble.Game.Tests.Destruction;

/// <summary>Small fractured objects of unit cubes standing on the ground (y = 0), for the damage tests.</summary>
internal static class Buildings
{
    /// <summary>A wall <paramref name="width"/> cubes along x and <paramref name="height"/> up, its front face on z = 0.</summary>
    public static FracturedObject Wall(int width, int height, Vector3? at = null, int depth = 1)
    {
        var boxes = new List<ChunkBox>();
        for (var z = 0; z < depth; z++)
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            boxes.Add(Cube(x, y, z));
        return Build("wall", boxes, at);
    }

    public static ChunkBox Cube(float x, float y, float z) => new(new Vector3(x + 0.5f, y + 0.5f, z + 0.5f), new Vector3(0.5f));

    public static FracturedObject Build(string name, List<ChunkBox> boxes, Vector3? at = null)
    {
        if (Rubble.Engine.Core.SceneObject.Find("ground") is null)
            PhysicsFixture.Wall(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200)).Name = "ground";
        return FracturedObject.Create(new FractureLayout(name, ChunkGraph.Build(boxes)), name, at ?? Vector3.Zero, Quaternion.Identity);
    }
}
