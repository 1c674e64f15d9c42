using System.Numerics;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// Opens and closes panels as pages of a main menu: while any page is open the menu's side bars and bottom bar
/// are slid away and its middle buttons shrunk. <see cref="baseStackCount"/> counts the open pages; the bars are
/// out exactly while it is above 0. Every tween runs on real time.
/// </summary>
public sealed class UISceneEvent : SingletonBind<UISceneEvent>
{
    public const float ButtonStepSeconds = 0.05f;

    public int baseStackCount;
    public RectTransform? rightArea;
    public RectTransform? leftArea;
    public RectTransform? belowArea;
    public List<RectTransform> middleButtons = [];
    public Ease easeOn = Ease.OutBack;
    public Ease easeOff = Ease.InBack;
    public float menuWaitTime = 0.2f;
    public float duration = 0.35f;
    /// <summary>How far the bars slide out, in canvas units.</summary>
    public float outPos = 700f;
    public float wipeDuraton = 0.3f;
    public float popDuration = 0.25f;

    /// <summary>The menu's slide now running, or its wait before coming back.</summary>
    public TweenGroup MenuAnimation { get; } = new();

    public bool MenuIsOut { get; private set; }

    public void OnOpenClick(UIScene scene)
    {
        // A second click on an open page's button must not count it twice: the menu would never come back.
        if (scene.IsOpen) return;
        if (baseStackCount <= 0) MenuOff();
        SceneOn(scene);
    }

    public void OnExitClick(UIScene scene)
    {
        if (!scene.IsOpen) return;
        if (baseStackCount <= 1) MenuOn(scene);
        SceneOff(scene);
    }

    public void MenuOff()
    {
        MenuAnimation.KillAll();
        MenuIsOut = true;
        SlideBars(outPos, easeOff);
        for (var i = 0; i < middleButtons.Count; i++)
            MenuAnimation.Add(middleButtons[i].Transform.TweenScale(0f, duration).SetEase(easeOff).SetDelay(ButtonStepSeconds * i));
    }

    /// <summary>Brings the menu back, after <see cref="menuWaitTime"/> when the closing page has elements sliding out.</summary>
    public void MenuOn(UIScene scene)
    {
        MenuAnimation.KillAll();
        MenuIsOut = false;
        if (scene.WipedCount == 0)
        {
            SlideMenuIn();
            return;
        }
        MenuAnimation.Add(Tween.Wait(menuWaitTime).SetLink(SceneObject).OnComplete(SlideMenuIn));
    }

    public void SceneOn(UIScene scene)
    {
        baseStackCount++;
        scene.Animation.KillAll();
        scene.MarkOpen(true);
        scene.SceneObject.SetActive(true);
        scene.PlayEntrance(wipeDuraton, popDuration);
    }

    public void SceneOff(UIScene scene)
    {
        baseStackCount = Math.Max(0, baseStackCount - 1);
        // Stops the open's slides and pops, so a page closed while still opening does not go on arriving.
        scene.Animation.KillAll();
        scene.MarkOpen(false);
        scene.MaskBack();
        foreach (var popped in scene.poppedList) popped.Transform.LocalScale = Vector3.Zero;
        var count = scene.WipedCount;
        if (count == 0)
        {
            scene.OnClosed();
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var tween = scene.Animation.Add(scene.wipedList[i].TweenAnchoredPosition(scene.wipedPosList[i], wipeDuraton).SetEase(Ease.InBack));
            if (i == count - 1) tween.OnComplete(scene.OnClosed);
        }
    }

    private void SlideMenuIn()
    {
        SlideBars(0f, easeOn);
        var last = middleButtons.Count - 1;
        for (var i = 0; i <= last; i++)
            MenuAnimation.Add(middleButtons[i].Transform.TweenScale(1f, duration).SetEase(easeOn).SetDelay(ButtonStepSeconds * (last - i)));
    }

    private void SlideBars(float offset, Ease ease)
    {
        if (rightArea is not null) MenuAnimation.Add(rightArea.TweenAnchoredPositionX(offset, duration).SetEase(ease));
        if (leftArea is not null) MenuAnimation.Add(leftArea.TweenAnchoredPositionX(-offset, duration).SetEase(ease));
        if (belowArea is not null) MenuAnimation.Add(belowArea.TweenAnchoredPositionY(-offset, duration).SetEase(ease));
    }
}
