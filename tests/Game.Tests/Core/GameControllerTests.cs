/*
 * Tests the game controller in small hand-built scenes instead of the real cities, so that canvas,
 * ground, light and sky can be varied one at a time. HostWithScenes registers stub resources and
 * five scenes, and Load enters one of them, attaches a bus recorder and runs the first frame. The
 * tests then read what the controller has spawned or changed. Scene index and name both matter: 0
 * is the menu, 1 and 2 are cities, 3 and 4 are editor scenes.
 */
using Rubble.Testing;
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Maps;
using Xunit;

namespace Rubble.Game.Tests.Core;

public sealed class GameControllerTests
{
    /// <summary>
    /// The position is the build index. The last two names share a beginning on purpose of the
    /// editor test: only the scene named exactly "Editor" goes without a canvas.
    /// </summary>
    private static readonly string[] SceneNames = ["Menu", "City one", "City two", "Editor", "EditorGameplay"];

    // Builds the named scene with a controller, a sun, two skies and two building records (grounds 7 and 9).
    private static TestRig HostWithScenes(bool hasGround = false, bool lightScene = true)
    {
        var rig = new TestRig();
        var host = rig.Host;
        Resources.Register(ResourceNames.CanvasInGame, () => SceneObject.CreateTemplate("CanvasInGame"));
        Resources.Register(ResourceNames.NuclearEffect, () =>
        {
            var effect = SceneObject.CreateTemplate("nuclear");
            effect.AddComponent<ParticleSystem>();
            return effect;
        });
        foreach (var id in new[] { 7, 9 })
            Resources.Register(ResourceNames.Ground(id), () => SceneObject.CreateTemplate("ground " + id));

        // Only the first record takes the lightScene argument; the second always has its light on,
        // which lets a test tell which record was read.
        var data = new BuildingDataSO
        {
            PositionsBuildingsData = [new() { BackGroundId = 7, LightScene = lightScene }, new() { BackGroundId = 9, LightScene = true }],
        };
        for (var i = 0; i < SceneNames.Length; i++)
            host.Scenes.Register(i, SceneNames[i], _ =>
            {
                new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
                var sun = new SceneObject("Sun").AddComponent<Light>();
                var night = new SceneObject("night");
                var day = new SceneObject("day");
                var obj = new SceneObject("GameController");
                // The object stays inactive until the fields are set, so the controller does not
                // wake with its data, light and skies still missing.
                obj.SetActive(false);
                var controller = obj.AddComponent<GameController>();
                controller.buildingData = data;
                controller.lightt = sun;
                // The order is fixed: index 0 is the night sky and index 1 the day sky.
                controller.BG = [night, day];
                controller.hasGround = hasGround;
                obj.SetActive(true);
            });
        return rig;
    }

    /// <summary>
    /// Loads a scene and runs one frame. The recorder is attached between the two: before the load
    /// it would sit on a bus that unloading clears, and after the frame it would miss what the
    /// controller posts in it.
    /// </summary>
    private static (GameController Controller, BusRecorder Bus) Load(HeadlessHost host, int index)
    {
        host.Scenes.LoadScene(index);
        var bus = new BusRecorder();
        host.RunFrame();
        return (GameController.Instance, bus);
    }

    [Fact]
    public void The_start_menu_gets_no_canvas_or_ground_but_the_nuclear_effect_and_the_music_fade()
    {
        using var rig = HostWithScenes();
        var host = rig.Host;
        var (controller, bus) = Load(host, 0);

        Assert.Null(controller.canvasInGame);
        Assert.Null(controller.basedGroundTrf);
        Assert.NotNull(controller.nuclearP);
        // The effect is created ahead of use and must stay inactive until something needs it.
        Assert.False(controller.nuclearP!.SceneObject.ActiveSelf);
        Assert.Contains(EventID.FadeStopSound, bus.Ids);
        Assert.Equal(GameState.Playing, controller.gameState);
        Assert.NotNull(controller.cam);
        Assert.False(host.Log.Contains("build index: "));
    }

    [Theory]
    [InlineData(1, "ground 7")]
    [InlineData(2, "ground 9")]
    public void A_city_spawns_the_canvas_and_the_ground_of_its_own_record(int buildIndex, string ground)
    {
        using var rig = HostWithScenes();
        var host = rig.Host;
        var (controller, _) = Load(host, buildIndex);

        Assert.Equal("CanvasInGame", controller.canvasInGame?.Name);
        // Index 1 reads the first record with ground 7, index 2 the second with ground 9.
        Assert.Equal(ground, controller.basedGroundTrf?.SceneObject.Name);
        Assert.True(host.Log.Contains("build index: " + buildIndex));
    }

    [Fact]
    public void Editor_scenes_get_no_ground_and_leave_the_light_alone_and_only_the_exact_editor_has_no_canvas()
    {
        using var rig = HostWithScenes(lightScene: false);
        var host = rig.Host;
        var (editor, _) = Load(host, 3);
        Assert.Null(editor.canvasInGame);
        Assert.Null(editor.basedGroundTrf);
        // The first record asks for the light to be off, so a light that is still on shows that no
        // record was applied in the editor.
        Assert.True(editor.lightt!.Enabled);

        var (gameplay, _) = Load(host, 4);
        Assert.NotNull(gameplay.canvasInGame);
        Assert.Null(gameplay.basedGroundTrf);
        Assert.True(gameplay.lightt!.Enabled);
    }

    [Fact]
    public void A_scene_with_its_own_ground_spawns_none_but_still_sets_the_light_from_the_first_record()
    {
        using var rig = HostWithScenes(hasGround: true, lightScene: false);
        var host = rig.Host;
        // Build index 2 would normally use the second record, whose light is on. The sun ending up
        // off proves that the first record was used.
        var (controller, _) = Load(host, 2);
        Assert.Null(controller.basedGroundTrf);
        Assert.False(controller.lightt!.Enabled);
    }

    [Fact]
    public void Night_then_sunny_leaves_the_day_sky_on_and_the_sun_at_full_strength()
    {
        using var rig = HostWithScenes();
        var host = rig.Host;
        var (controller, _) = Load(host, 1);

        controller.SetNight();
        Assert.True(controller.BG[0].ActiveSelf);
        Assert.False(controller.BG[1].ActiveSelf);
        Assert.Equal(0f, controller.lightt!.Intensity);

        controller.SetSunny();
        Assert.False(controller.BG[0].ActiveSelf);
        Assert.True(controller.BG[1].ActiveSelf);
        Assert.Equal(1.2f, controller.lightt.Intensity);

        // With a single sky in the list, SetNight must leave the sun alone, so the intensity stays
        // at the 1.2 set by SetSunny rather than dropping to 0.
        controller.BG = [controller.BG[0]];
        controller.SetNight();
        Assert.Equal(1.2f, controller.lightt.Intensity);
    }

    [Fact]
    public void Visibility_allows_half_a_unit_outside_the_view()
    {
        using var rig = HostWithScenes();
        var host = rig.Host;
        var (controller, _) = Load(host, 1);
        var camera = controller.cam!;
        camera.Transform.Position = Vector3.Zero;
        var target = new SceneObject("target").Transform;

        // The camera sits at the origin and looks along -z, so a negative z is in front of it.
        target.Position = new Vector3(0, 0, -10);
        Assert.True(controller.isVisible(camera, target));
        target.Position = new Vector3(0, 0, 10);
        Assert.False(controller.isVisible(camera, target));
        // The near plane sits 0.3 units ahead: a point just behind the camera is within the margin.
        target.Position = new Vector3(0, 0, 0.1f);
        Assert.True(controller.isVisible(camera, target));
        // The near plane lies at z -0.3 and the margin adds 0.5, so visibility ends at z 0.2: the
        // point at 0.1 passes and this one does not.
        target.Position = new Vector3(0, 0, 0.3f);
        Assert.False(controller.isVisible(camera, target));
    }

    [Fact]
    public void Reloading_a_city_brings_back_its_configured_weapon()
    {
        using var rig = HostWithScenes();
        var host = rig.Host;
        var (controller, _) = Load(host, 1);
        Assert.Equal(RocketType.Bomb, controller.rocketType);
        // The change is made on the live controller only; loading again builds a new one, which
        // must start with the bomb instead of inheriting the tornado.
        controller.rocketType = RocketType.Tornado;
        var (reloaded, _) = Load(host, 1);
        Assert.Equal(RocketType.Bomb, reloaded.rocketType);
    }
}
