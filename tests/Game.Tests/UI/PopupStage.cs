using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.UI.Popups;
using Rubble.Testing;

namespace Rubble.Game.Tests.UI;

/// <summary>
/// A paused scene with a canvas, the popup and page singletons and a manager, and builders for panels: a popup of
/// a dimming background and a box holding one wiped title and three popped stars, and pages with or without a
/// wiped element. Frames are 10 ms of real time.
/// </summary>
internal sealed class PopupStage : IDisposable
{
    public const float Frame = 0.01f;
    public static readonly Vector2 TitleOffScreen = new(0f, 600f);

    public PopupStage()
    {
        Rig = TestRig.WithScenes();
        Canvas = UiBuild.Canvas();
        var singletons = new SceneObject("Popups");
        PopUps = singletons.AddComponent<PopUpEvent>();
        Pages = singletons.AddComponent<UISceneEvent>();
        Manager = new SceneObject("Scenes").AddComponent<UISceneManager>();
        Time.TimeScale = 0f;
    }

    public TestRig Rig { get; }
    public Canvas Canvas { get; }
    public PopUpEvent PopUps { get; }
    public UISceneEvent Pages { get; }
    public UISceneManager Manager { get; }

    public UIScene Popup(string name = "Popup")
    {
        var root = UiBuild.Stretched(Canvas, name);
        var dim = UiBuild.Stretched(root, "Dim").SceneObject.AddComponent<Image>();
        var box = UiBuild.Panel(root, "Box", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 500), Color.White);
        var scene = root.SceneObject.AddComponent<UIScene>();
        scene.isPopUp = true;
        scene.bgMask = dim;
        scene.wipedList.Add(UiBuild.Rect(box, "Title", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600, 100)));
        scene.wipedPosList.Add(TitleOffScreen);
        for (var i = 0; i < 3; i++)
            scene.poppedList.Add(UiBuild.Rect(box, $"Star{i}", new Vector2(0.5f, 0.5f), new Vector2(200 * (i - 1), 0), new Vector2(120, 120)));
        return Register(scene);
    }

    public UIScene Page(string name, bool wiped)
    {
        var root = UiBuild.Stretched(Canvas, name);
        var scene = root.SceneObject.AddComponent<UIScene>();
        if (wiped)
        {
            scene.wipedList.Add(UiBuild.Rect(root, "List", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 800)));
            scene.wipedPosList.Add(new Vector2(2000f, 0f));
        }
        scene.poppedList.Add(UiBuild.Rect(root, "Close", new Vector2(1f, 1f), new Vector2(-80, -80), new Vector2(100, 100)));
        return Register(scene);
    }

    /// <summary>Gives the page event its three bars and two middle buttons.</summary>
    public void MenuBars()
    {
        Pages.rightArea = UiBuild.Rect(Canvas, "Right", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(200, 800));
        Pages.leftArea = UiBuild.Rect(Canvas, "Left", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200, 800));
        Pages.belowArea = UiBuild.Rect(Canvas, "Below", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1200, 200));
        for (var i = 0; i < 2; i++)
            Pages.middleButtons.Add(UiBuild.Rect(Canvas, $"Middle{i}", new Vector2(0.5f, 0.5f), new Vector2(300 * i, 0), new Vector2(250, 120)));
    }

    private UIScene Register(UIScene scene)
    {
        Manager.scenes.Add(scene);
        return scene;
    }

    /// <summary>Runs frames of <see cref="Frame"/> real seconds until <paramref name="seconds"/> have passed.</summary>
    public void RunReal(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Rig.RunFrame(Frame);
    }

    public void Dispose() => Rig.Dispose();
}
