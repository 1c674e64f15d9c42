/*
 * Checks the timing and order of scene changes: the loading screen, the menu's start action, the
 * falling objects shown behind the menu, and the launcher's countdown. Most tests open the start
 * menu, run two frames so its objects are ready, and then step the host frame by frame. Times are
 * read from frame counts or the game clock, not from real time, so the ranges do not depend on the
 * machine's speed. Logged "Scene loaded" lines tell how often a scene was really loaded.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Xunit;

namespace Rubble.Game.Tests.Maps;

/// <summary>The loader behind the loading screen, tap to start and the start menu's show.</summary>
public sealed class SceneFlowTests
{
    [Fact]
    public void The_loader_fills_the_bar_then_activates_and_hides_the_screen_only_once_the_scene_is_live()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        host.RunFrames(2);
        var loader = LoadSceneAsync.Instance;
        var screen = loader.loadingScene!;

        loader.LoadScene(1);
        // The screen, the runner and the bar must be in their starting state right after the call,
        // before any frame has run.
        Assert.True(screen.ActiveSelf);
        Assert.Equal(LoadSceneAsync.RunnerStart, loader.runner!.AnchoredPosition);
        Assert.Equal(LoadSceneAsync.StartFill, loader.progress!.FillAmount);

        // Progress reaches 0.9 in a few frames; then 0.1 s of settling and 0.3 s of filling before activation.
        var frames = 0;
        // Counts frames until the menu stops being the active scene. The limit of 200 ends the
        // loop if the load never finishes, and the range check then fails.
        while (SceneManager.ActiveScene.BuildIndex == 0 && frames < 200)
        {
            host.RunFrame();
            frames++;
            // The screen may not vanish while the menu is still active, or the player would see
            // the menu again before the city appears.
            if (SceneManager.ActiveScene.BuildIndex == 0) Assert.True(screen.ActiveSelf);
        }
        // At 60 frames a second the accepted range of 0.4 to 0.6 s means 24 to 36 frames.
        var seconds = frames / 60f;
        Assert.InRange(seconds, 0.4f, 0.6f);
        Assert.Equal(1f, loader.progress.FillAmount, 3);
        Assert.Equal(LoadSceneAsync.RunnerEndX, loader.runner.AnchoredPosition.X, 1);
        host.WaitFor(() => !screen.ActiveSelf, 5, "the screen goes once the city is active");
        Assert.Equal(1, MapHost.Count("Scene loaded: Downtown"));
    }

    [Fact]
    public void A_second_request_during_a_load_is_ignored_and_an_unknown_scene_keeps_the_menu()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        host.RunFrames(2);
        var loader = LoadSceneAsync.Instance;

        // An unknown name and an unknown index are both refused before the loading screen opens,
        // with one warning each.
        loader.LoadScene("No such scene");
        loader.LoadScene(99);
        Assert.False(loader.loadingScene!.ActiveSelf);
        Assert.Equal(2, Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("LoadSceneAsync: no scene")));

        loader.LoadScene(1);
        // Arrives while scene 1 is still loading and must be dropped, not queued. The 30 frames
        // run after the first load would give a queued request time to show itself.
        loader.LoadScene(2);
        host.WaitFor(() => !loader.IsLoading, 120, "the first load ends");
        host.RunFrames(30);
        Assert.Equal("Downtown", SceneManager.ActiveScene.Name);
        Assert.Equal(0, MapHost.Count("Scene loaded: Harbour"));
    }

    [Fact]
    public void Tap_to_start_in_the_menu_loads_build_index_1_once()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        host.RunFrames(2);
        var menu = SceneObject.FindObjectOfType<MenuController>()!;

        menu.TapToStart();
        // The second tap falls into the load that the first one started, so the scene must be
        // logged as loaded only once.
        menu.TapToStart();
        host.WaitFor(() => SceneManager.ActiveScene.BuildIndex == 1, 120, "Downtown loads");
        host.RunFrames(30);
        Assert.Equal(1, MapHost.Count("Scene loaded: Downtown"));
    }

    [Fact]
    public void The_menu_show_drops_a_meteor_every_2_s_from_2_5_s_and_a_nuclear_bomb_every_16_s_from_21_s()
    {
        using var host = MapHost.Create(StartMenuScene.BuildIndex);
        var meteors = new List<(float Time, Vector3 Point)>();
        var nuclear = new List<float>();
        host.RunFrame();
        // Event times are measured from here, after the first frame, so they are relative to the
        // start of the show.
        var start = host.Clock.GameTimeExact;
        EventDispatcher.Instance.RegisterListener(EventID.SpawnMeteorite, p => meteors.Add(((float)(host.Clock.GameTimeExact - start), (Vector3)p!)));
        EventDispatcher.Instance.RegisterListener(EventID.NuclearLaunch, _ => nuclear.Add((float)(host.Clock.GameTimeExact - start)));

        // 38 s covers meteors at 2.5, 4.5 and so on up to 36.5 s, which makes 18, and bombs at 21
        // and 37 s. The next bomb would come at 53 s.
        host.RunSeconds(38f);

        Assert.InRange(meteors[0].Time, 2.4f, 2.6f);
        Assert.InRange(meteors[1].Time - meteors[0].Time, 1.95f, 2.05f);
        Assert.InRange(meteors.Count, 17, 18);
        Assert.All(meteors, m => Assert.Equal(MenuController.ShowHeight, m.Point.Y));
        Assert.Equal(2, nuclear.Count);
        Assert.InRange(nuclear[0], 20.9f, 21.1f);
        Assert.InRange(nuclear[1] - nuclear[0], 15.95f, 16.05f);
    }

    [Fact]
    public void The_launcher_counts_3_2_1_0_a_second_apart_then_loads_the_next_scene()
    {
        // Declared outside the scene callback, because the label is created while the scene is
        // built and read later by the frame loop.
        Rubble.Engine.UI.Text? label = null;
        using var rig = Rubble.Testing.TestRig.WithScenes(_ =>
        {
            var splash = new SceneObject("Splash");
            label = new SceneObject("Count", splash.Transform).AddComponent<Rubble.Engine.UI.Text>();
            splash.AddComponent<Launcher>().timeCount = label;
        });
        var shown = new List<(string Text, double Time)>();
        while (SceneManager.ActiveScene.BuildIndex == 0 && rig.Host.Clock.GameTimeExact < 6)
        {
            rig.RunFrame();
            // Records a text only when it differs from the last one, together with its time. The
            // Exists check guards against reading the label after its scene has been unloaded.
            if (label is { Exists: true } && (shown.Count == 0 || shown[^1].Text != label.Content)) shown.Add((label.Content, rig.Host.Clock.GameTimeExact));
        }

        Assert.Equal(["3", "2", "1", "0"], shown.Select(s => s.Text).ToArray());
        Assert.InRange(shown[3].Time - shown[0].Time, 2.95, 3.05);
        // Zero stays on screen for a second of its own, so the scene changes about 4 s after the
        // start and not at 3 s.
        Assert.InRange(rig.Host.Clock.GameTimeExact, 3.9, 4.2);
    }
}
