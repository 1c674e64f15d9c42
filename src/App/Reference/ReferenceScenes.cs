using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;

namespace Rubble.App.Reference;

/// <summary>"reference": the city standing. "reference-debris": the same city with 2,000 chunks flying loose.</summary>
public static class ReferenceScenes
{
    public const int LooseChunks = 2000;

    public static void Standing(Scene scene) => ReferenceCity.Build();

    public static void WithDebris(Scene scene)
    {
        var buildings = ReferenceCity.Build();
        var random = new Random(5);
        var perBuilding = LooseChunks / buildings.Count;
        foreach (var building in buildings)
        {
            var graph = building.Graph!;
            var connectivity = building.Connectivity!;
            var material = building.Materials[0];
            // Knock out the upper storeys of one corner: those chunks fly, the rest of the building stays.
            var corner = new Vector3(random.Next(2) * 2 - 1, 0, random.Next(2) * 2 - 1);
            var order = Enumerable.Range(0, graph.Count)
                .OrderByDescending(c => Vector3.Dot(graph.Box(c).Center, corner) + graph.Box(c).Center.Y * 0.5f)
                .Take(perBuilding);
            foreach (var chunk in order)
            {
                connectivity.Detach(chunk);
                var box = graph.Box(chunk);
                var o = new SceneObject($"Debris {chunk}");
                o.Transform.Position = building.Transform.TransformPoint(box.Center);
                var instanced = o.AddComponent<InstancedBox>();
                instanced.Size = box.Size;
                instanced.Material = box.MaterialSlot == ChunkMaterialSlots.Roof ? building.Materials[1] : material;
                var flight = o.AddComponent<FlyingDebris>();
                var outward = Vector3.Normalize(new Vector3(box.Center.X, 0, box.Center.Z) + corner * 3f);
                flight.Velocity = outward * (4f + random.NextSingle() * 10f) + new Vector3(0, 4f + random.NextSingle() * 12f, 0);
                flight.Spin = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f;
            }
        }
    }
}
