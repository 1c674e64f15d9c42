/*
 * Binds resource names to factories that build the weapon templates and their effects. Register
 * only hands over lambdas, and callers then ask Resources for a template by name, as
 * VolcanoTemplate.Create does for its bomb. The rows of WeaponCatalogue refer to templates by
 * these same ResourceNames constants, so a name and its factory have to change together. Several
 * weapons take their height, or their whole starting place, from the template's own position, so
 * moving a template also changes how its weapon strikes.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Game.Content.Effects;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Content.Weapons.Monsters;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Weapons;

/// <summary>Registers the weapon templates, and the effects only they use, under the names the catalogue gives them.</summary>
public static class WeaponTemplates
{
    /// <summary>
    /// Has to run before code asks Resources for one of these names. A factory may itself load
    /// another name while it builds, so both must be registered by then.
    /// </summary>
    public static void Register()
    {
        Resources.Register(ResourceNames.NuclearBomb, () => NuclearBombTemplate.Create());
        // Each city sets where the lizard enters and leaves (DinosaurTemplate.Place) when it builds.
        Resources.Register(ResourceNames.Dinasaur, () => DinosaurTemplate.Create(new Vector3(0, 0, 200), new Vector3(200, 0, 200)));

        Resources.Register(ResourceNames.MissileExplosion, () => WeaponEffectTemplates.MissileExplosion());
        Resources.Register(ResourceNames.FireworkEffect, () => FireworkTemplate.Effect());
        // Shared by two catalogue rows: Rocket sends one copy from a single launch point,
        // ManyRocket one copy from every launch point. A change to this template shows in both.
        Resources.Register(ResourceNames.Missile, () => MissileTemplate.Create());
        Resources.Register(ResourceNames.C4Charge, () => C4ChargeTemplate.Create());
        // No catalogue row names the bomblet. The Bombi row spawns ClusterBomb, so the bomblet
        // needs a name of its own to be loaded by.
        Resources.Register(ResourceNames.Bomblet, () => ClusterBombTemplate.Bomblet());
        Resources.Register(ResourceNames.ClusterBomb, () => ClusterBombTemplate.Create());
        Resources.Register(ResourceNames.Firework, () => FireworkTemplate.Create());
        Resources.Register(ResourceNames.LightningStrike, () => DisasterEffectTemplates.LightningStrike());
        // The rainy weather hangs this cloud at 250 over the city, the lightning storm at 117: rain falls the whole way.
        Resources.Register(ResourceNames.StormCloud, () => DisasterEffectTemplates.RainCloud("StormCloud", fallHeight: 250f));
        Resources.Register(ResourceNames.Snow, () => DisasterEffectTemplates.Snow("Snow", fallHeight: 250f));
        // Mind the similar names: the StormCloud resource above is built by RainCloud, while the
        // StormCloud method builds this one.
        Resources.Register(ResourceNames.StormRainKick, () => DisasterEffectTemplates.StormCloud("StormRainKick", rain: true));
        Resources.Register(ResourceNames.Lightning, () => LightningTemplate.Create());
        Resources.Register(ResourceNames.MeteorExplosion, () => DisasterEffectTemplates.MeteorExplosion());
        Resources.Register(ResourceNames.Meteor, () => MeteorTemplate.Meteor());
        // Where a bomb leaves the crater is set by the volcano, in its own space.
        Resources.Register(ResourceNames.VolcanicBomb, () => MeteorTemplate.VolcanicBomb(Vector3.Zero));
        // VolcanoTemplate.Create loads VolcanicBomb by name and moves it to the crater at (0, 31,
        // 0), from 58 * 0.5 + 2. If the load gives null, the volcano is still built, but with no
        // Meteor.
        Resources.Register(ResourceNames.Volcano, () => VolcanoTemplate.Create());
        Resources.Register(ResourceNames.IceCube, () => IceCubeTemplate.Create());
        // The catalogue places all three pull fields at their template's height, so the y set in
        // PullFieldTemplates is the y they appear at.
        Resources.Register(ResourceNames.Tornado, () => PullFieldTemplates.Tornado());
        Resources.Register(ResourceNames.BlackHole, () => PullFieldTemplates.BlackHole());
        Resources.Register(ResourceNames.MagneticStorm, () => PullFieldTemplates.MagneticStorm());
        Resources.Register(ResourceNames.Bus, () => VehicleTemplates.Bus());
        Resources.Register(ResourceNames.Helicopter, () => VehicleTemplates.Helicopter());

        Resources.Register(ResourceNames.BomberExplosion, () => BomberTemplate.Explosion());
        Resources.Register(ResourceNames.BomberBlast, () => BomberTemplate.Blast());
        Resources.Register(ResourceNames.BomberBomb, () => BomberTemplate.Bomb());
        Resources.Register(ResourceNames.Bomber, () => BomberTemplate.Create());
        // A weapon placed OnPath needs a second entry, its own name plus PathSuffix, for the path
        // it follows. The bomber, gunship, mermaid and flying lizard have one.
        Resources.Register(ResourceNames.Bomber + WeaponSpawners.PathSuffix, () => BomberTemplate.Path());
        Resources.Register(ResourceNames.GunshipBullet, () => GunshipTemplate.Bullet());
        Resources.Register(ResourceNames.Gunship, () => GunshipTemplate.Create());
        Resources.Register(ResourceNames.Gunship + WeaponSpawners.PathSuffix, () => GunshipTemplate.Path());
        Resources.Register(ResourceNames.KameExplosion, () => HeroTemplates.KameExplosion());
        // The rows of the walkers, the beam lizard, the mammoth, Thor and Cell use the Stays
        // placement, so the position given to each template is where the copy starts.
        Resources.Register(ResourceNames.Godzilla, () => WalkerTemplates.Godzilla());
        Resources.Register(ResourceNames.GodzillaBeam, () => BeamLizardTemplate.Create());
        Resources.Register(ResourceNames.KingKong, () => WalkerTemplates.Kong());
        Resources.Register(ResourceNames.Hulk, () => WalkerTemplates.Hulk());
        Resources.Register(ResourceNames.Optimus, () => WalkerTemplates.Optimus());
        Resources.Register(ResourceNames.Mamut, () => MammothTemplate.Create());
        Resources.Register(ResourceNames.Thor, () => HeroTemplates.Thor());
        Resources.Register(ResourceNames.Cell, () => HeroTemplates.Cell());
        Resources.Register(ResourceNames.SonTinh, () => SpiritTemplates.SonTinh());
        Resources.Register(ResourceNames.Mermaid, () => MermaidTemplate.Create());
        Resources.Register(ResourceNames.Mermaid + WeaponSpawners.PathSuffix, () => MermaidTemplate.Path());
        Resources.Register(ResourceNames.GiantWorm, () => WormTemplate.Create());
        Resources.Register(ResourceNames.FlyingLizard, () => FlyingLizardTemplate.Create());
        Resources.Register(ResourceNames.FlyingLizard + WeaponSpawners.PathSuffix, () => FlyingLizardTemplate.Path());
        Resources.Register(ResourceNames.Ufo, () => UfoTemplates.Abductor());
        Resources.Register(ResourceNames.UfoBeam, () => UfoTemplates.Beam());
        // The second UFO weapon itself, named by the UFOShoot row, not a shot fired by the first.
        Resources.Register(ResourceNames.UfoShoot, () => UfoTemplates.Shooter());
        Resources.Register(ResourceNames.Balloon, () => TrapTemplates.Balloon());
        Resources.Register(ResourceNames.GasExplosion, () => TrapTemplates.GasExplosion());
        Resources.Register(ResourceNames.GasTank, () => TrapTemplates.GasTank());
        Resources.Register(ResourceNames.SpikeWheel, () => TrapTemplates.SpikeWheel());
    }
}
