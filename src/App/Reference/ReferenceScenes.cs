/*
 * Builds the same city for both scenes and gives it a camera, a sun, ground and wall materials
 * through Dress. WithDebris goes on to blast one top corner of each building, widening the blast
 * until that building's share of loose chunks is reached. The public constants set the load, so
 * changing one changes what the measured figures mean.
 */
using System.Numerics;
using Rubble.App.Showroom;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;

namespace Rubble.App.Reference;

/// <summary>
/// The renderer's reference scenes on the shared reference city (16 buildings of about 1,000 chunks):
/// "reference" stands; "reference-debris" blasts the top of every building so that about 2,000 chunks fly.
/// </summary>
public static class ReferenceScenes
{
    public const int Buildings = ReferenceCity.DefaultBuildings;
    public const int ChunksPerBuilding = ReferenceCity.DefaultChunksPerBuilding;
    public const int LooseChunks = 2000;
    /// <summary>Force of the blasts (applied over one physics step), enough to throw chunks tens of metres.</summary>
    public const float BlastForce = 25000f;

    public static void Standing(Scene scene) => Dress(ReferenceCity.Build(Buildings, ChunksPerBuilding));

    public static void WithDebris(Scene scene)
    {
        var city = ReferenceCity.Build(Buildings, ChunksPerBuilding);
        Dress(city);
        // Integer division, so a remainder is dropped: with 16 buildings the share is 2000 / 16 =
        // 125 chunks each. The city must hold at least one building.
        var perBuilding = LooseChunks / city.Buildings.Count;
        foreach (var building in city.Buildings)
        {
            // A fixed load: falling debris does not break further chunks off.
            building.CollisionBreakThreshold = float.MaxValue;
            var top = building.Layout.BoundsMax.Y;
            // The layout's bounds are in the building's own space, while the blast needs a world
            // position, hence the transform.
            var corner = building.Transform.TransformPoint(new Vector3(building.Layout.BoundsMax.X, top, building.Layout.BoundsMax.Z));
            var freed = 0;
            // Grows the radius in steps of 0.25 and adds up what each blast frees. The share is a
            // target, not an exact count: a building at 120 of 125 whose next blast frees 20 ends
            // at 140. The limit of 40 ends the loop after at most 156 blasts, even if the share
            // was not reached.
            for (var radius = 1f; freed < perBuilding && radius < 40f; radius += 0.25f)
                freed += FractureKit.Explode(corner, radius, BlastForce);
        }
        Log.Info($"Reference debris: {FractureKit.LooseChunks.Count} chunks broken loose.");
    }

    /// <summary>
    /// Shared by both scenes, so that they differ in the debris alone and their drawing costs can
    /// be compared.
    /// </summary>
    private static void Dress(ReferenceCity city)
    {
        RenderWorld.Current.Settings.ApplyDay();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 90, 140);
        camera.Transform.LookAt(new Vector3(0, 12, 0));
        camera.AddComponent<Camera>();
        camera.AddComponent<OrbitCameraInput>();
        camera.AddComponent<CameraShaker>();

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(-50, -30, 0);
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.86f);

        var grass = new Material("ground", Color.White) { Texture = ShowroomTextures.Grass(), TextureScale = new Vector2(160, 160) };
        ShowroomProps.Renderer("Ground view", PrimitiveMesh.Plane(2400, 2400), Vector3.Zero, grass);

        Color[] walls = [new(0.96f, 0.74f, 0.52f), new(0.93f, 0.88f, 0.78f), new(0.86f, 0.5f, 0.42f), new(0.62f, 0.78f, 0.9f), new(0.95f, 0.9f, 0.55f)];
        var roof = new Material("roof", new Color(0.46f, 0.46f, 0.5f));
        var inside = new Material("inside", new Color(0.42f, 0.38f, 0.35f));
        for (var i = 0; i < city.Buildings.Count; i++)
        {
            var building = city.Buildings[i];
            // The height of the first chunk stands for the whole building, so the layout needs at
            // least one chunk.
            var floor = building.Layout.Chunks[0].Size.Y;
            // The five wall colours repeat, so building 5 has the colour of building 0, but each
            // building gets a facade named after its own index. Roof and inside are single
            // materials shared by all buildings.
            var facade = ShowroomTextures.Facade($"facade {i}", walls[i % walls.Length], new Color(0.35f, 0.55f, 0.78f), i, floor);
            building.SceneObject.AddComponent<ChunkedMeshRenderer>().Materials = [facade, roof, inside];
        }
    }
}
