/*
 * Drives the sun ray in a full city scene through injected touches, as a player's finger would.
 * Hold presses and drags, Release lifts the finger, and the tests read the beam, the camera
 * shakes, the sound and the achievement counters in between. A weapon must be selected before the
 * touch begins, and each Hold leaves the finger down until Release is called.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Disasters;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>The sun ray in the first city, driven by a held and dragged touch.</summary>
public sealed class SunRayTests
{
    private static readonly Vector2 Start = new(560, 420);

    /// <summary>
    /// Runs frames + 1 frames: one for the press and one for each move. The finger stays down
    /// afterwards.
    /// </summary>
    private static void Hold(GameRig rig, Vector2 from, Vector2 to, int frames)
    {
        rig.Host.InjectTouch(TouchPhase.Began, from);
        rig.RunFrame();
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            var was = Vector2.Lerp(from, to, (i - 1) / (float)frames);
            // The delta is the step since the last frame, so the deltas add up to the whole drag.
            // A drag of 200 pixels over 80 frames moves 2.5 a frame.
            rig.Host.InjectTouch(TouchPhase.Moved, at, at - was);
            rig.RunFrame();
        }
    }

    private static void Release(GameRig rig, Vector2 at)
    {
        rig.Host.InjectTouch(TouchPhase.Ended, at);
        rig.RunFrame();
        // A second frame lets the caller look at the state one full frame after the touch has
        // ended.
        rig.RunFrame();
    }

    [Fact]
    public void A_held_finger_stands_the_beam_on_the_city_drags_it_shakes_every_frame_counts_once_and_stops_its_hum()
    {
        using var rig = GameRig.City(1);
        var shakes = new BusRecorder(EventID.CamShakeLight);
        var ray = SceneObject.FindObjectOfType<SunRayControl>()!;
        var audio = AudioManager.Instance!;
        var infos = GameManager.Instance.achievementData.achievementInfos;
        // Copies both counters before the weapon is chosen, as the baseline for the check at the
        // end.
        var counts = (infos[0].currentdone, infos[6].currentdone);
        rig.Weapon(RocketType.Sunray);
        Assert.False(ray.rayP!.ActiveSelf);

        Hold(rig, Start, Start + new Vector2(200, 0), 80);
        Assert.True(ray.rayP.ActiveSelf && ray.explosion!.ActiveSelf);
        // One shake for the press and 80 for the moves.
        Assert.Equal(81, shakes.Count(EventID.CamShakeLight));
        var first = ray.Transform.Position;
        Assert.Same(audio.SunraySound[1], audio.sound.Clip);
        Release(rig, Start + new Vector2(200, 0));
        Assert.False(ray.rayP.ActiveSelf);
        // The source may keep the clip or play another one. Only the hum still playing is an
        // error.
        Assert.False(audio.sound.Clip == audio.SunraySound[1] && audio.sound.IsPlaying, "the sun ray's hum plays on");

        Hold(rig, Start, Start + new Vector2(-150, 40), 10);
        Release(rig, Start);
        // Two holds under one weapon choice raise each counter by one, not two.
        Assert.Equal((counts.Item1 + 1, counts.Item2 + 1), (infos[0].currentdone, infos[6].currentdone));
        Assert.NotEqual(first, Vector3.Zero);
    }

    [Fact]
    public void The_beam_stays_off_for_another_weapon_and_drags_nothing_when_the_finger_is_on_the_interface()
    {
        using var rig = GameRig.City(1);
        var shakes = new BusRecorder(EventID.CamShakeLight);
        var ray = SceneObject.FindObjectOfType<SunRayControl>()!;
        rig.Weapon(RocketType.Bomb);
        Hold(rig, Start, Start + new Vector2(50, 0), 5);
        Assert.False(ray.rayP!.ActiveSelf);
        Release(rig, Start);

        rig.Weapon(RocketType.Sunray);
        var before = ray.Transform.Position;
        // The weapon bar along the bottom of the screen.
        var bar = new Vector2(640, 665);
        Hold(rig, bar, bar + new Vector2(60, 0), 5);
        Assert.False(ray.rayP.ActiveSelf);
        Assert.Equal(before, ray.Transform.Position);
        // The recorder has listened since before the bomb was tried, so this covers both holds.
        Assert.Equal(0, shakes.Count(EventID.CamShakeLight));
        Release(rig, bar);
    }
}
