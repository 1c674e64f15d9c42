/*
 * Builds the benchmark city in code: day settings, camera, sun and ground first, then the
 * buildings in one loop. A building takes a random template, a generated layout, its own facade
 * material and a renderer fed with the layout's graph. Build returns the renderers in grid order,
 * and the seed drives both the templates and the layouts.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.App.Showroom;

namespace Rubble.App.Reference;

/// <summary>
/// The renderer's reference scene: 16 pre-fractured buildings of about 1,000 chunks each on a 4 x 4 grid,
/// a ground plane and a camera that sees the whole city, as the frame-time figures are measured on.
/// </summary>
public static class ReferenceCity
{
    public const int Buildings = 16;
    public const int ChunksPerBuilding = 1000;
    public const float Spacing = 34f;

    public static List<ChunkedMeshRenderer> Build(int seed = 1)
    {
        RenderWorld.Current.Settings.ApplyDay();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 95, 150);
        camera.Transform.LookAt(new Vector3(0, 10, 0));
        var cam = camera.AddComponent<Camera>();
        cam.AllowFreeLook = true;
        camera.AddComponent<CameraShaker>();

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(-50, -30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);

        var ground = new Material("ground", Color.White) { Texture = ShowroomTextures.Grass(), TextureScale = new Vector2(160, 160) };
        ShowroomProps.Renderer("Ground", PrimitiveMesh.Plane(2400, 2400), Vector3.Zero, ground);

        Color[] walls = [new(0.96f, 0.74f, 0.52f), new(0.93f, 0.88f, 0.78f), new(0.86f, 0.5f, 0.42f), new(0.62f, 0.78f, 0.9f), new(0.95f, 0.9f, 0.55f)];
        var roof = new Material("roof", new Color(0.46f, 0.46f, 0.5f));
        var inside = new Material("inside", new Color(0.42f, 0.38f, 0.35f));
        // One generator serves the whole loop, so an extra draw or a changed order alters the
        // templates of all later buildings.
        var random = new Random(seed);
        var buildings = new List<ChunkedMeshRenderer>();
        for (var i = 0; i < Buildings; i++)
        {
            var template = BuildingTemplate.Random(random, ChunksPerBuilding).WithChunkCount(ChunksPerBuilding);
            // Gives seed 1 the layout seeds 100 to 115; with fewer than 100 buildings,
            // neighbouring city seeds share none.
            var layout = BuildingGenerator.Generate(template, seed * 100 + i);
            var o = new SceneObject($"Building {i}");
            // Column is i % 4 and row is i / 4 in whole numbers; subtracting 1.5 centres the grid
            // on the origin. Building 6 has column 2 and row 1, so it stands at x = 17, z = -17.
            o.Transform.Position = new Vector3((i % 4 - 1.5f) * Spacing, 0, (i / 4 - 1.5f) * Spacing);
            // The facade is made per building because its vertical texture scale follows that
            // template's floor height; roof and inside are shared, so changing either recolours
            // the whole city.
            var facade = new Material($"facade {i}", Color.White)
            {
                Texture = ShowroomTextures.Facade($"facade {i}", walls[i % walls.Length], new Color(0.35f, 0.55f, 0.78f), i),
                TextureScale = new Vector2(0.25f, 1f / template.FloorHeight),
            };
            var renderer = o.AddComponent<ChunkedMeshRenderer>();
            renderer.Graph = layout.Graph;
            renderer.Connectivity = new ChunkConnectivity(layout.Graph);
            renderer.Materials = [facade, roof, inside];
            buildings.Add(renderer);
        }
        return buildings;
    }
}
