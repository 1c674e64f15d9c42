using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// Opens and closes panels as popups: the box grows from nothing with an overshoot over a dimmed background,
/// then its content slides and pops in; closing fades the background and shrinks the box. Every tween runs on
/// real time, so popups work while the game is paused.
/// </summary>
public sealed class PopUpEvent : SingletonBind<PopUpEvent>
{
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

    public void PopUp_On(UIScene scene)
    {
        // Stops a close still shrinking the panel, which would otherwise hide it again when it ends.
        scene.Animation.KillAll();
        scene.IsOpen = true;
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
        if (!scene.SceneObject.ActiveSelf) return;
        // A close during the open stops the open's tweens, so nothing keeps growing and the content does not
        // start sliding in after the panel has begun to shrink.
        scene.Animation.KillAll();
        scene.IsOpen = false;
        var target = scene.ChoosePopUpTarget();
        if (scene.bgMask is { } mask) scene.Animation.Add(mask.TweenAlpha(0f, fadeDuration));
        foreach (var popped in scene.poppedList) popped.Transform.LocalScale = System.Numerics.Vector3.Zero;
        scene.Animation.Add(target.TweenScale(0f, popUpDuration).SetEase(Ease.InBack).OnComplete(scene.OnClosed));
    }
}
