/*
 * Builds a fixed table from clip name to deferred audio clip and hands the clips out singly or in
 * arrays whose positions carry meaning. The constructor walks Recipes, which pairs each name with
 * a delegate that makes the samples. Mono sounds pass through Mono, which looks up their loudness
 * by name in SoundLevels; the stereo loops described by Music are rendered by MusicLoops and skip
 * that step. The named accessors go through Clip, which throws for a name not in the table, while
 * Get returns null. A new sound needs a name in SoundNames, a recipe here, and a case in
 * SoundLevels unless the default impact level suits it.
 */
using System.Collections.Frozen;
using Rubble.Engine.Audio;
using Rubble.Engine.Audio.Synthesis;
using Rubble.Game.Audio;
using Rubble.Game.Weapons.Fields;

namespace Rubble.Game.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised from code. Handing out clips costs nothing: each is deferred and
/// makes its samples the first time it is played (or its length is asked), once. <see cref="WarmUpAsync"/>
/// at start makes them all on worker threads so that nothing is made while the game waits; a clip played
/// before the warm-up reaches it is made on the spot.
/// The arrays below are laid out as the audio manager indexes them.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Drives both the recipe loop and FootSteps, so changing this one number keeps the clips made
    /// and the clips handed out in step. The same holds for the crumble and coin counts.
    /// </summary>
    public const int FootstepVariants = 4;
    public const int CrumbleVariants = 5;
    public const int CoinVariants = 3;
    /// <summary>
    /// Must match the number of GameMusic rows in Music, which are written out by hand. Raising it
    /// to 3 without adding a row makes IngameBGM ask for "music_game_2" and throw.
    /// </summary>
    public const int GameMusicCount = 2;

    /// <summary>
    /// Keyed by full clip name, variant number included: "footstep_0" is a key, the bare prefix
    /// "footstep_" is not. Filled once in the constructor and only read afterwards.
    /// </summary>
    private readonly FrozenDictionary<string, AudioClip> clips;

    public SoundBank()
    {
        // Enumerating the recipes here only collects names and delegates; no sound is synthesised
        // until a clip needs its samples. Names must be unique because each one becomes a
        // dictionary key.
        clips = Recipes().ToFrozenDictionary(r => r.Name, r => AudioClip.Deferred(r.Name, r.Channels, Signal.DefaultRate, r.Make));
    }

    /// <summary>The bank the game plays from.</summary>
    public static SoundBank Shared { get; } = new();

    public IEnumerable<string> Names => clips.Keys;

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>The clip of that name (its samples are made when first needed); null for an unknown name.</summary>
    public AudioClip? Get(string name) => clips.GetValueOrDefault(name);

    /// <summary>
    /// False both for an unknown name and for a known clip whose samples are not made yet; use Has
    /// to tell the two apart.
    /// </summary>
    public bool IsReady(string name) => clips.TryGetValue(name, out var clip) && clip.IsLoaded;

    /// <summary>Synthesises every clip not yet made, on worker threads.</summary>
    public Task WarmUpAsync() => Task.Run(() => Parallel.ForEach(
        clips.Values.Where(c => !c.IsLoaded),
        new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3) },
        clip => clip.Load()));

    /// <summary>Indexed by sound id; ids nothing uses hold a small explosion so no id is silent by accident.</summary>
    public AudioClip[] SoundEffects() =>
    [
        Clip(SoundNames.MissileExplosion), // 0
        Clip(SoundNames.RocketLaunch), // 1
        Clip(SoundNames.PlaneStart), // 2
        Clip(SoundNames.BomberBomb), // 3
        Clip(SoundNames.Bomb), // 4
        Clip(SoundNames.ChargePlanted), // 5
        Clip(SoundNames.Earthquake), // 6
        Clip(SoundNames.BlackHoleOpen), // 7
        Clip(SoundNames.SmallExplosion), // 8
        Clip(SoundNames.SmallExplosion), // 9
        Clip(SoundNames.SmallExplosion), // 10
        Clip(SoundNames.StormStart), // 11
        Clip(SoundNames.StormDischarge), // 12
        Clip(SoundNames.MeteorExplosion), // 13
        Clip(SoundNames.MeteorLaunch), // 14
        Clip(SoundNames.NuclearBlast), // 15
        Clip(SoundNames.NuclearFlash), // 16
        Clip(SoundNames.WheelRolling), // 17
        Clip(SoundNames.WheelHit), // 18
        Clip(SoundNames.SmallExplosion), // 19
        Clip(SoundNames.SmallExplosion), // 20
        Clip(SoundNames.SmallExplosion), // 21
        Clip(SoundNames.LightningBolt), // 22
        Clip(SoundNames.ThunderRoll), // 23
        Clip(SoundNames.TornadoPull), // 24
        Clip(SoundNames.UfoBeam), // 25
        Clip(SoundNames.NuclearWhistle), // 26
        .. Variants(SoundNames.IceImpact, SoundIds.IceImpactVariants), // 27 to 30
    ];

    /// <summary>
    /// [0] click, [1] back.
    /// </summary>
    public AudioClip[] SoundUI() => [Clip(SoundNames.UiClick), Clip(SoundNames.UiBack)];

    /// <summary>
    /// The array is new on each call, but its elements are the bank's own clips, so samples made
    /// for one caller serve the others too.
    /// </summary>
    public AudioClip[] FootSteps() => Variants(SoundNames.Footstep, FootstepVariants);

    public AudioClip[] DetachSounds() => Variants(SoundNames.Crumble, CrumbleVariants);

    public AudioClip[] CoinsSound() => Variants(SoundNames.Coin, CoinVariants);

    /// <summary>[0] ignition, [1] loop, [2] end.</summary>
    public AudioClip[] SunraySound() => [Clip(SoundNames.SunRayIgnite), Clip(SoundNames.SunRayLoop), Clip(SoundNames.SunRayEnd)];

    public AudioClip[] UFOSound() => [Clip(SoundNames.UfoHum)];

    public AudioClip[] DinasaurSound() => [Clip(SoundNames.LizardRoar)];

    public AudioClip[] FlyDinasaurSound() => [Clip(SoundNames.FlyingScreech)];

    public AudioClip[] MamutSound() => [Clip(SoundNames.MammothTrumpet)];

    public AudioClip[] GiantWormSound() => [Clip(SoundNames.WormGurgle)];

    /// <summary>
    /// One loop per GameMusic row, in the order of their number suffix.
    /// </summary>
    public AudioClip[] IngameBGM() => Variants(SoundNames.GameMusic, GameMusicCount);

    /// <summary>[0] win, [1] lose.</summary>
    public AudioClip[] WinLoseSound() => [Clip(SoundNames.Win), Clip(SoundNames.Lose)];

    public AudioClip[] GunSound() => [Clip(SoundNames.GunBurst)];

    public AudioClip MainMenuBGM() => Clip(SoundNames.MenuMusic);

    public AudioClip LevelSelectShopBGM() => Clip(SoundNames.StageMusic);

    public AudioClip GodZillaBeam() => Clip(SoundNames.BeamBlast);

    public AudioClip RisenVolcano() => Clip(SoundNames.VolcanoRise);

    public AudioClip FireWork() => Clip(SoundNames.Firework);

    public AudioClip RainSound() => Clip(SoundNames.Rain);

    public AudioClip BusFlight() => Clip(SoundNames.BusFlight);

    public AudioClip HelicopterFlight() => Clip(SoundNames.HelicopterFlight);

    /// <summary>The bed a city plays under everything (<see cref="SoundNames.AmbienceDowntown"/> and the like).</summary>
    public AudioClip Ambience(string name) => Clip(name);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, so a missing recipe shows up when an
    /// accessor is called rather than as a silent sound.
    /// </summary>
    private AudioClip Clip(string name) => clips[name];

    /// <summary>
    /// Appends 0 to count - 1 to the prefix: "coin_" with 3 gives coin_0, coin_1 and coin_2. Each
    /// of those must have a recipe, or Clip throws.
    /// </summary>
    private AudioClip[] Variants(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => Clip(prefix + i)).ToArray();

    /// <summary>
    /// An iterator run once by the constructor. The lambdas run later, possibly on several warm-up
    /// threads at once, so a recipe should build its own signals and not share mutable state with
    /// another.
    /// </summary>
    private static IEnumerable<SoundRecipe> Recipes()
    {
        yield return Mono(SoundNames.MissileExplosion, () => ExplosionSounds.Blast(100, 1f));
        yield return Mono(SoundNames.RocketLaunch, () => MachineSounds.RocketLaunch(110));
        // Three seconds of hum with the incoming sound mixed in at 0.6. The envelope swells to
        // full over the first second, eases to 0.8 at 2.5 s and reaches silence at 3 s, where the
        // hum ends.
        yield return Mono(SoundNames.PlaneStart, () => MachineSounds.Hum(120, 70f, 3f, 1.6f).Mix(MachineSounds.Incoming(121, 3f), 0.6f)
            .Shape(Envelope.Points((0f, 0f), (1f, 1f), (2.5f, 0.8f), (3f, 0f))));
        yield return Mono(SoundNames.BomberBomb, () => ExplosionSounds.Blast(130, 1.3f));
        yield return Mono(SoundNames.Bomb, () => ExplosionSounds.Blast(140, 0.8f));
        yield return Mono(SoundNames.ChargePlanted, MachineSounds.ArmBeep);
        yield return Mono(SoundNames.Earthquake, () => MachineSounds.Quake(160, 5f));
        yield return Mono(SoundNames.BlackHoleOpen, () => MachineSounds.Vortex(170, 3f));
        yield return Mono(SoundNames.SmallExplosion, () => ExplosionSounds.Blast(180, 0.3f));
        yield return Mono(SoundNames.StormStart, () => MachineSounds.ElectricSwell(190, 2.5f));
        // The arguments after the mixed signal are its gain and its start in seconds: the thunder
        // enters at 0.6, 0.05 s after the zap.
        yield return Mono(SoundNames.StormDischarge, () => MachineSounds.Zap(200, 0.8f).Mix(WeatherSounds.Thunder(201, 0.3f), 0.6f, 0.05f));
        yield return Mono(SoundNames.MeteorExplosion, () => ExplosionSounds.Blast(210, 1.6f));
        yield return Mono(SoundNames.MeteorLaunch, () => MachineSounds.Incoming(220, 1.8f));
        yield return Mono(SoundNames.NuclearBlast, () => ExplosionSounds.NuclearBlast(230));
        yield return Mono(SoundNames.NuclearFlash, () => ExplosionSounds.NuclearFlash(240));
        yield return Mono(SoundNames.NuclearWhistle, () => MachineSounds.FallingWhistle(245, 2.4f));
        yield return Mono(SoundNames.WheelRolling, () => MachineSounds.RollingClatter(250, 3f));
        yield return Mono(SoundNames.WheelHit, () => ExplosionSounds.Blast(260, 0.5f).Mix(DebrisSounds.Crumble(261), 0.6f, 0.1f));
        yield return Mono(SoundNames.LightningBolt, () => MachineSounds.Zap(270, 0.3f).Mix(WeatherSounds.Thunder(271, 0f), 1f, 0.02f));
        // The wind is faded in and out before it is mixed, so the fades shape only that quiet
        // layer and leave the thunder's own attack and tail alone.
        yield return Mono(SoundNames.ThunderRoll, () => WeatherSounds.Thunder(280, 1f).Mix(WeatherSounds.Wind(281, 4f, 0.8f).FadeIn(0.3f).FadeOut(1.5f), 0.35f));
        // The wind blows for the tornado's whole pull and dies away with it.
        yield return Mono(SoundNames.TornadoPull, () => WeatherSounds.Wind(290, TornadoTrap.PullSeconds + TornadoTrap.DieDown, 1.6f)
            .FadeIn(0.6f).FadeOut(TornadoTrap.DieDown));
        // The steady beam enters at 1 s and lasts 1.5 s, over the ignition. The fade-out comes
        // last so that it covers the mix and not just one layer.
        yield return Mono(SoundNames.UfoBeam, () => MachineSounds.BeamIgnite(300, 220f).Mix(MachineSounds.BeamLoop(301, 220f, 1.5f), 0.8f, 1f).FadeOut(0.3f));
        yield return Mono(SoundNames.UiClick, () => InterfaceSounds.Click());
        yield return Mono(SoundNames.UiBack, () => InterfaceSounds.Click(0.75f));
        for (var i = 0; i < FootstepVariants; i++)
        {
            // Copied into a local because the lambda runs after the loop has ended: capturing i
            // itself would give each variant the final value. The seeds come out as 400, 407, 414
            // and 421.
            var seed = 400 + i * 7;
            yield return Mono(SoundNames.Footstep + i, () => CreatureSounds.Footstep(seed, 1f));
        }
        for (var i = 0; i < CrumbleVariants; i++)
        {
            var seed = 500 + i * 11;
            yield return Mono(SoundNames.Crumble + i, () => DebrisSounds.Crumble(seed));
        }
        for (var i = 0; i < CoinVariants; i++)
        {
            // Coins differ by pitch factor instead of seed: 1, 1.06 and 1.12.
            var pitch = 1f + 0.06f * i;
            yield return Mono(SoundNames.Coin + i, () => InterfaceSounds.Coin(pitch));
        }
        // The count comes from SoundIds, the same constant SoundEffects uses to lay out its last
        // ids, so both follow a change together.
        for (var i = 0; i < SoundIds.IceImpactVariants; i++)
        {
            var seed = 900 + i * 13;
            yield return Mono(SoundNames.IceImpact + i, () => IceSounds.Impact(seed));
        }
        // Ignition, loop and end are all given 330, so the three stages match when played one
        // after another; change them together.
        yield return Mono(SoundNames.SunRayIgnite, () => MachineSounds.BeamIgnite(600, 330f));
        yield return Mono(SoundNames.SunRayLoop, () => MachineSounds.BeamLoop(610, 330f, 2f));
        yield return Mono(SoundNames.SunRayEnd, () => MachineSounds.BeamEnd(620, 330f));
        yield return Mono(SoundNames.UfoHum, () => MachineSounds.Hum(630, 82f, 2f, 0.8f));
        yield return Mono(SoundNames.EngineHum, () => MachineSounds.Hum(640, 48f, 2f, 1.5f));
        yield return Mono(SoundNames.LizardRoar, () => CreatureSounds.GiantLizardRoar(650));
        yield return Mono(SoundNames.FlyingScreech, () => CreatureSounds.Screech(660));
        yield return Mono(SoundNames.MammothTrumpet, () => CreatureSounds.MammothTrumpet(670));
        yield return Mono(SoundNames.WormGurgle, () => CreatureSounds.WormGurgle(680));
        // The beam loop joins at 1 s and the blast at 1.2 s, and the closing fade is applied to
        // the whole stack.
        yield return Mono(SoundNames.BeamBlast, () => MachineSounds.BeamIgnite(690, 140f).Mix(MachineSounds.BeamLoop(691, 140f, 2f), 1f, 1f)
            .Mix(ExplosionSounds.Blast(692, 0.8f), 0.6f, 1.2f).FadeOut(0.4f));
        yield return Mono(SoundNames.VolcanoRise, () => MachineSounds.VolcanoRise(700));
        yield return Mono(SoundNames.Firework, () => MachineSounds.Firework(710));
        yield return Mono(SoundNames.Rain, () => WeatherSounds.Rain(720, 6f));
        yield return Mono(SoundNames.Wind, () => WeatherSounds.Wind(730, 6f, 1f));
        yield return Mono(SoundNames.AmbienceDowntown, () => AmbienceSounds.City(760, 14f, traffic: 1f, waves: 0f));
        yield return Mono(SoundNames.AmbienceHarbour, () => AmbienceSounds.City(770, 14f, traffic: 0.4f, waves: 1f));
        // The four numbers climb from 72 to 84 for a win and fall from 67 to 55 for a loss.
        yield return Mono(SoundNames.Win, () => InterfaceSounds.Jingle(0.12f, 72, 76, 79, 84));
        yield return Mono(SoundNames.Lose, () => InterfaceSounds.Jingle(0.2f, 67, 63, 60, 55));
        yield return Mono(SoundNames.GunBurst, () => MachineSounds.GunBurst(740, 6, 0.09f));
        yield return Mono(SoundNames.BusFlight, () => VehicleSounds.BusFlight(750, 3f));
        yield return Mono(SoundNames.HelicopterFlight, () => VehicleSounds.HelicopterFlight(755, 2f));
        foreach (var (name, style) in Music())
        {
            // Music bypasses Mono and its loudness matching, since Render already scales the peak
            // of both sides to half. Only the interleaved samples are kept from the rendered clip;
            // the bank's deferred clip wraps them. The loop variables are fresh on each pass, so
            // capturing them is sound.
            yield return new SoundRecipe(name, 2, () => MusicLoops.Render(name, style).Samples.ToArray());
        }
    }

    // Every mono sound is levelled by its loudest stretch so the mix holds together: the biggest blasts
    // are the loudest thing in the game, frequent and looping sounds sit well under them.
    private static SoundRecipe Mono(string name, Func<Signal> make) =>
        new(name, 1, () => make().MatchLoudness(SoundLevels.For(name)).Samples);

    /// <summary>
    /// Loop length is 240 / tempo seconds per chord: the stage music has 4 chords at 96, so 4 × 2.5
    /// = 10 s. Energy also switches parts in MusicLoops: at 0.2 the stage music gets bass on the
    /// beats, every other arpeggio step and no snare, while both game loops exceed 0.6 and get
    /// eighth-note bass, the extra kick and the open hat.
    /// </summary>
    private static IEnumerable<(string Name, MusicStyle Style)> Music() =>
    [
        (SoundNames.MenuMusic, new MusicStyle(800, 112f, [57, 53, 60, 55, 57, 53, 55, 52], Minor: true, Energy: 0.45f)),
        (SoundNames.StageMusic, new MusicStyle(810, 96f, [60, 57, 53, 55], Minor: false, Energy: 0.2f)),
        (SoundNames.GameMusic + 0, new MusicStyle(820, 128f, [52, 48, 50, 47, 52, 48, 55, 50], Minor: true, Energy: 0.85f)),
        (SoundNames.GameMusic + 1, new MusicStyle(830, 120f, [50, 53, 48, 55], Minor: true, Energy: 0.7f, ArpeggioOctave: 6)),
    ];
}
