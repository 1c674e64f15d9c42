using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Core;

namespace Rubble.Game.Content.Scenes;

/// <summary>
/// The scene loader and its loading screen: a dark screen over everything with the title, a bar that fills and a
/// wrecking ball that runs across it. Made once by the first scene and kept for the run.
/// </summary>
public static class LoadingScreen
{
    public const string ObjectName = "LoadSceneAsync";
    public const int SortingOrder = 1000;

    public static LoadSceneAsync Ensure()
    {
        if (SceneObject.FindObjectOfType<LoadSceneAsync>() is { } running) return running;
        var root = new SceneObject(ObjectName);
        var loader = root.AddComponent<LoadSceneAsync>();
        var canvas = new SceneObject("Loading Canvas", root.Transform).AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.RectTransform.Stretch();

        // The backdrop catches the pointer, so nothing under the screen is clicked while a scene loads.
        var screen = UiBuild.Stretched(canvas, "Loading Screen").SceneObject.AddComponent<Image>();
        screen.Color = new Color(0.07f, 0.09f, 0.14f, 1f);
        var title = UiBuild.Label(UiBuild.Rect(screen, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(1400, 170)),
            "RUBBLE", 130f, bold: true);
        title.ShadowColor = new Color(0, 0, 0, 0.6f);
        UiBuild.Label(UiBuild.Rect(screen, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1400, 60)),
            "Loading...", 42f, color: new Color(0.78f, 0.82f, 0.9f));

        var track = UiBuild.Panel(screen, "Bar Track", new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(1840, 30),
            new Color(1f, 1f, 1f, 0.12f), 15f);
        var fill = UiBuild.Panel(track, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1840, 30),
            Color.FromHex("#F2A03D"), 15f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var runner = UiBuild.Panel(screen, "Runner", new Vector2(0.5f, 0.5f), LoadSceneAsync.RunnerStart, new Vector2(64, 64),
            Color.FromHex("#3C4048"), 32f);
        UiBuild.Panel(runner, "Shine", new Vector2(0.5f, 0.5f), new Vector2(-12, 12), new Vector2(20, 20),
            new Color(1f, 1f, 1f, 0.35f), 10f).RaycastTarget = false;
        runner.RaycastTarget = false;

        loader.loadingScene = screen.SceneObject;
        loader.runner = runner.RectTransform;
        loader.progress = fill;
        screen.SceneObject.SetActive(false);
        return loader;
    }
}
