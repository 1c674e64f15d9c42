/*
 * Plays through a change from a menu scene to a city, both of which create the managers, and
 * checks that the first managers stay in charge. Events are posted on the current scene's bus, and
 * the outcome is read from the recorded sounds and the map file.
 */
using Rubble.Testing;
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.Progress;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Xunit;

namespace Rubble.Game.Tests.Progress;

/// <summary>The persistent managers made in the first scene keep sounding and saving in every later scene.</summary>
public sealed class SceneChangeTests
{
    [Fact]
    public void Sound_and_saves_follow_the_player_from_the_first_scene_into_a_city()
    {
        var folder = ProgressHost.NewFolder();
        // Built without ProgressHost.Start, since this test registers its own scenes, whose setup
        // must create the managers as a real start would.
        using var host = new TestRig(new HostOptions { DataDirectory = folder }).Host;
        ProgressResources.Register();
        host.Scenes.Register(0, "Menu", _ =>
        {
            GameManagerSetup.Create();
            AudioManagerSetup.Create();
            new SceneObject("GameController").AddComponent<GameController>();
        });
        // The city makes the managers a second time; the later checks expect the copies to give
        // way to the ones from the menu.
        host.Scenes.Register(1, "City", _ =>
        {
            GameManagerSetup.Create();
            AudioManagerSetup.Create();
            new SceneObject("GameController").AddComponent<GameController>();
        });
        host.Scenes.LoadScene(0);
        host.RunSeconds(0.1f);
        var audio = AudioManager.Instance!;
        var played = (RecordingAudioBackend)host.Audio;
        var bomb = audio.soundEffects[SoundIds.Bomb];

        // Where the audio manager is made, its own registration and the controller's meet on one bus.
        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        Assert.Equal(2, played.Played.Count(p => p.Clip == bomb));

        host.Scenes.LoadScene(1);
        host.RunSeconds(0.1f);
        Assert.Same(audio, AudioManager.Instance);
        EventDispatcher.Instance.PostEvent(EventID.PlaySoundOneShot, SoundIds.Bomb);
        // One more than the 2 before: in the city a post is played once, not twice.
        Assert.Equal(3, played.Played.Count(p => p.Clip == bomb));

        GameManager.Instance!.mapData.mapEaches[0].currentPlayTimes = 6;
        EventDispatcher.Instance.PostEvent(EventID.SaveMapData);
        // The test never calls RegisterSave itself, so the save handlers must have followed the
        // manager onto the city's bus.
        Assert.Contains("\"currentPlayTimes\": 6", File.ReadAllText(folder + SaveGameControl.MapFile));
        Assert.Single(SceneObject.FindObjectsOfType<GameManager>());
    }
}
