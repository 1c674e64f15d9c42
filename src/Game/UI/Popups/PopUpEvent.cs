using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Logging;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// Opens and closes panels as popups: the box grows from nothing with an overshoot over a dimmed background,
/// then its content slides and pops in; closing fades the background and shrinks the box. Every tween runs on
/// real time, so popups work while the game is paused. Escape closes the newest open popup.
/// </summary>
public sealed class PopUpEvent : SingletonBind<PopUpEvent>
{
    /// <summary>The open popups, oldest first.</summary>
    private readonly List<UIScene> _shown = [];
    private int _escapeTakenFrame = -1;

    public float popUpDuration = 0.3f;
    public float fadeDuration = 0.2f;
    /// <summary>Alpha of the dimming background while a popup is open.</summary>
    public float fadeValue = 0.6f;
    public float wipeDuraton = 0.3f;
    public float popDuration = 0.25f;

    /// <summary>Opens the manager's panel at <paramref name="index"/>.</summary>
    public void OnOpenClick(int index)
    {
        if (UISceneManager.Instance?.SceneAt(index) is { } scene) PopUp_On(scene);
        else Log.Warning($"[PopUpEvent] no popup at index {index}");
    }

    public void OnOpenClick(UIScene scene) => PopUp_On(scene);

    public void OnExitClick(UIScene scene) => PopUp_Off(scene);

    /// <summary>Opens <paramref name="panel"/> as a popup when it is one, else just shows it.</summary>
    public static void Show(SceneObject? panel)
    {
        if (panel is null) return;
        if (panel.GetComponent<UIScene>() is { } scene) Instance.PopUp_On(scene);
        else panel.SetActive(true);
    }

    /// <summary>Closes <paramref name="panel"/> with its popup animation when it is one, else hides it.</summary>
    public static void Hide(SceneObject? panel)
    {
        if (panel is null) return;
        if (panel.GetComponent<UIScene>() is { } scene) Instance.PopUp_Off(scene);
        else panel.SetActive(false);
    }

    /// <summary>
    /// Puts <paramref name="panel"/> on screen already open, with no animation: the panel a scene starts with,
    /// which the scene's reveal uncovers.
    /// </summary>
    public static void ShowOpen(SceneObject? panel)
    {
        if (panel is null) return;
        if (panel.GetComponent<UIScene>() is not { } scene)
        {
            panel.SetActive(true);
            return;
        }
        var popups = Instance;
        popups.PopUp_On(scene);
        scene.Animation.KillAll(complete: true);
        scene.ChoosePopUpTarget().LocalScale = System.Numerics.Vector3.One;
        scene.PlayEntrance(0f, 0f);
        scene.Animation.KillAll(complete: true);
    }

    /// <summary>Whether <paramref name="panel"/> is open and not already closing.</summary>
    public static bool Showing(SceneObject? panel) =>
        panel is { ActiveSelf: true } && (panel.GetComponent<UIScene>() is not { } scene || scene.IsOpen);

    /// <summary>
    /// Whether this frame's Escape is the popups' to answer: a popup was open before the frame, or one was just closed
    /// by it. Other Escape handlers of the scene stand back then.
    /// </summary>
    public bool ClaimsEscapeNow => _escapeTakenFrame == Time.FrameCount || Newest() is not null;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || Newest() is not { } newest) return;
        _escapeTakenFrame = Time.FrameCount;
        PopUp_Off(newest);
    }

    /// <summary>The newest popup still open that was opened before this frame.</summary>
    private UIScene? Newest()
    {
        _shown.RemoveAll(s => !s.Exists || !s.IsOpen);
        for (var i = _shown.Count - 1; i >= 0; i--)
            if (_shown[i].OpenedFrame < Time.FrameCount && _shown[i].SceneObject.ActiveInHierarchy) return _shown[i];
        return null;
    }

    public void PopUp_On(UIScene scene)
    {
        // Stops a close still shrinking the panel, which would otherwise hide it again when it ends.
        scene.Animation.KillAll();
        scene.MarkOpen(true);
        _shown.Remove(scene);
        _shown.Add(scene);
        // The newest popup draws over the others.
        scene.Transform.SetAsLastSibling();
        scene.RaiseMask();
        var target = scene.ChoosePopUpTarget();
        scene.SceneObject.SetActive(true);
        target.LocalScale = System.Numerics.Vector3.Zero;
        // A reopened popup starts exactly as the first time did.
        scene.MoveWipedOffScreen();
        foreach (var popped in scene.poppedList) popped.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (scene.bgMask is { } mask)
        {
            mask.Color = new Color(0f, 0f, 0f, fadeValue);
            mask.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        scene.Animation.Add(target.TweenScale(1f, popUpDuration).SetEase(Ease.OutBack)
            .OnComplete(() => scene.PlayEntrance(wipeDuraton, popDuration)));
    }

    public void PopUp_Off(UIScene scene)
    {
        _shown.Remove(scene);
        // Closing twice (Escape, then the close button while it shrinks) is one close.
        if (!scene.SceneObject.ActiveSelf || !scene.IsOpen) return;
        // A close during the open stops the open's tweens, so nothing keeps growing and the content does not
        // start sliding in after the panel has begun to shrink.
        scene.Animation.KillAll();
        scene.MarkOpen(false);
        var target = scene.ChoosePopUpTarget();
        if (scene.bgMask is { } mask) scene.Animation.Add(mask.TweenAlpha(0f, fadeDuration));
        foreach (var popped in scene.poppedList) popped.Transform.LocalScale = System.Numerics.Vector3.Zero;
        scene.Animation.Add(target.TweenScale(0f, popUpDuration).SetEase(Ease.InBack).OnComplete(scene.OnClosed));
    }
}
