using System.Runtime.CompilerServices;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Hosting;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Destruction;

namespace Rubble.Game.Content.Destruction;

/// <summary>
/// What city scenes need from building damage: the shared effect templates, the nuclear effect resource, and the
/// wiring that makes a fractured building react to its first damage.
/// </summary>
public static class DamageContent
{
    private sealed class Templates
    {
        public readonly SceneObject BombExplosion = EffectTemplates.BombExplosion();
        public readonly SceneObject GroundPuff = EffectTemplates.GroundPuff();
        public readonly SceneObject Impact = EffectTemplates.ImpactDust();
        public readonly SceneObject Fire = EffectTemplates.BuildingFire();
    }

    private static readonly ConditionalWeakTable<GameHost, Templates> PerHost = new();

    private static Templates Current => PerHost.GetValue(GameHost.Current, _ => new Templates());

    /// <summary>The plain bomb's explosion, for the strike dispatcher's <c>explodeP</c>.</summary>
    public static SceneObject BombExplosion => Current.BombExplosion;

    /// <summary>The plain bomb's dust puff where it lands on open ground, for the dispatcher's <c>groundPuffP</c>.</summary>
    public static SceneObject GroundPuff => Current.GroundPuff;

    public static SceneObject ImpactDust => Current.Impact;
    public static SceneObject BuildingFire => Current.Fire;

    /// <summary>Registers the nuclear blast effect the game controller loads and the plain bomb's explosion.</summary>
    public static void RegisterResources()
    {
        if (!Resources.Has(ResourceNames.NuclearEffect)) Resources.Register(ResourceNames.NuclearEffect, () => EffectTemplates.NuclearBlast());
        Resources.Register(ResourceNames.BombExplosion, () => BombExplosion);
        Resources.Register(ResourceNames.BombGroundPuff, () => GroundPuff);
    }

    /// <summary>
    /// Gives a fractured building its reaction: with <paramref name="darkens"/> a <see cref="MaterialBuildingC"/>
    /// (fire, damaged materials), otherwise a <see cref="FireBuildingSpawn"/>; the kit's detach notification calls it.
    /// Call it once the building's renderers are in place: the reaction collects them when it wakes.
    /// </summary>
    /// <param name="damagedFacade">the scorched facade fitted to this building; the city's usual one when null</param>
    public static Component MakeDestructible(FracturedObject building, bool darkens = true, bool burns = true, Material? damagedFacade = null)
    {
        var root = building.SceneObject;
        if (darkens)
        {
            var reaction = root.AddComponent<MaterialBuildingC>();
            reaction.dfMat = damagedFacade ?? DamageMaterials.Damaged;
            reaction.insideMat = DamageMaterials.Inside;
            reaction.impactP = ImpactDust;
            reaction.particalFire = burns ? BuildingFire : null;
            building.OnDetachMethodName = nameof(MaterialBuildingC.ChangeMat);
            building.DetachNotifyTarget = root;
            return reaction;
        }
        var fire = root.AddComponent<FireBuildingSpawn>();
        fire.impactP = ImpactDust;
        fire.particalFire = burns ? BuildingFire : null;
        building.OnDetachMethodName = nameof(FireBuildingSpawn.SpawnFire);
        building.DetachNotifyTarget = root;
        return fire;
    }
}
