using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Tests.Physics;

namespace Rubble.Engine.Tests.Fracture;

/// <summary>Small fractured objects made of unit cubes, standing on a ground box.</summary>
internal static class FractureScene
{
    /// <summary>A wall of unit cubes, <paramref name="width"/> along x and <paramref name="height"/> up, its front face on z = 0.</summary>
    public static FracturedObject Wall(PhysicsScene scene, int width, int height, Vector3? at = null)
    {
        var boxes = new List<ChunkBox>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            boxes.Add(new ChunkBox(new Vector3(x + 0.5f, y + 0.5f, 0.5f), new Vector3(0.5f)));
        return Build(scene, "wall", boxes, at);
    }

    /// <summary>A tower <paramref name="size"/> cubes square and <paramref name="height"/> high.</summary>
    public static FracturedObject Tower(PhysicsScene scene, int size, int height, Vector3? at = null)
    {
        var boxes = new List<ChunkBox>();
        for (var y = 0; y < height; y++)
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
            boxes.Add(new ChunkBox(new Vector3(x + 0.5f, y + 0.5f, z + 0.5f), new Vector3(0.5f)));
        return Build(scene, "tower", boxes, at);
    }

    private static FracturedObject Build(PhysicsScene scene, string name, List<ChunkBox> boxes, Vector3? at)
    {
        if (Rubble.Engine.Core.SceneObject.Find("ground") is null) scene.Ground();
        return FracturedObject.Create(new FractureLayout(name, ChunkGraph.Build(boxes)), name, at ?? Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Index of the cube at (x, y) in a wall of the given width.</summary>
    public static int At(int width, int x, int y) => y * width + x;
}
