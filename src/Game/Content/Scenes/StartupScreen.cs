using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;
using Rubble.Game.Content.City;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// What the player sees from the first frame while the game gets ready: the loading screen, its bar following the
/// start-up steps. The cities are planned and fractured on other threads meanwhile; the templates the scenes
/// load, and the renderer's shader warm-up, each take a frame of their own, so the first scene builds quickly.
/// </summary>
public static class StartupScreen
{
    public const string WarmUpCameraName = "Start-up camera";

    /// <param name="loadFirstScene">loads the scene to play; runs once every step is done</param>
    /// <param name="services">the caller's own start-up work (the SDK, say), run between the game's steps</param>
    public static StartupSequence Begin(Action loadFirstScene, IEnumerable<StartupStep> services)
    {
        var loader = LoadingScreen.Ensure();
        var screen = loader.loadingScene;
        screen?.SetActive(true);
        if (loader.progress is { } bar) bar.FillAmount = 0f;
        if (loader.runner is { } runner) runner.AnchoredPosition = LoadSceneAsync.RunnerStart;

        var plans = new List<Task>();
        var sequence = loader.SceneObject.AddComponent<StartupSequence>();
        sequence.Steps.Add(new StartupStep("Planning the cities", Run: () =>
            plans.AddRange(CityDefinitions.All.Select(c => CityPlans.PrepareAsync(CityLayouts.For(c.GroundId), c.Seed)))));
        sequence.Steps.AddRange(services);
        for (var id = 0; id < CityLayouts.Count; id++)
        {
            var ground = ResourceNames.Ground(id);
            sequence.Steps.Add(new StartupStep("Laying the ground", Run: () => Resources.Load<SceneObject>(ground)));
        }
        sequence.Steps.Add(new StartupStep("Preparing the interface", Run: () => Resources.Load<SceneObject>(ResourceNames.CanvasInGame)));
        // A camera behind the screen makes the renderer compile its shaders now rather than in the first scene.
        sequence.Steps.Add(new StartupStep("Warming up", Run: () => new SceneObject(WarmUpCameraName).AddComponent<Camera>()));
        sequence.Steps.Add(new StartupStep("Fracturing the buildings", IsDone: () => plans.All(p => p.IsCompleted)));
        sequence.LoadFirstScene = loadFirstScene;
        sequence.Progress = (done, _) =>
        {
            if (loader.progress is { } fill) fill.FillAmount = done;
            if (loader.runner is { } r)
                r.AnchoredPosition = r.AnchoredPosition with { X = LoadSceneAsync.RunnerStart.X + (LoadSceneAsync.RunnerEndX - LoadSceneAsync.RunnerStart.X) * done };
        };
        sequence.Finished = () =>
        {
            if (!loader.IsLoading) screen?.SetActive(false);
        };
        return sequence;
    }
}
