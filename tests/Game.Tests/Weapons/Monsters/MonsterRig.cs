using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Pooling;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Spawners;

namespace Rubble.Game.Tests.Weapons.Monsters;

/// <summary>A physics world with the weapon templates and one point spawner, sending monsters as a tap would.</summary>
internal sealed class MonsterRig : IDisposable
{
    public PhysicsFixture World { get; } = new();
    private readonly PointSpawner _spawner;

    public MonsterRig()
    {
        DamageContent.RegisterResources();
        WeaponTemplates.Register();
        _spawner = new SceneObject("Spawners").AddComponent<PointSpawner>();
    }

    public static SceneObject Template(RocketType type) =>
        Resources.Load<SceneObject>(WeaponCatalogue.For(type)!.Spawn!.Template!)!;

    /// <summary>What the monster's spawner does with a strike at <paramref name="point"/>.</summary>
    public T Send<T>(RocketType type, Vector3 point) where T : class
    {
        var row = WeaponCatalogue.For(type)!;
        var clone = _spawner.Spawn(new PointSpawnEntry(row.Spawn!, Template(type)), point)!;
        return clone.GetComponent<T>()!;
    }

    /// <summary>A small building of unit chunks around <paramref name="point"/> on the ground.</summary>
    public static FracturedObject BuildingAt(Vector3 point) =>
        Buildings.Wall(10, 12, at: new Vector3(point.X - 5, 0, point.Z - 1), depth: 3);

    public static int Broken(FracturedObject building) => building.Chunks.Count - building.AttachedCount;

    public bool RunUntil(Func<bool> condition, float seconds) =>
        World.Host.RunUntil(condition, (int)(seconds / PhysicsFixture.Step), PhysicsFixture.Step);

    public void Dispose() => World.Dispose();
}
