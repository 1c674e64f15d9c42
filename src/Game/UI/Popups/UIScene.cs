using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// One animated panel, a popup or a full-screen page: an optional dimming background, elements that slide in
/// from off-screen ("wiped", each from its entry of <see cref="wipedPosList"/>) and elements that grow from
/// nothing one after another ("popped"). <see cref="PopUpEvent"/> and <see cref="UISceneEvent"/> play it;
/// <see cref="UISceneManager"/> prepares it at start. While it shows, Escape belongs to the popups: it closes the
/// newest one (<see cref="PopUpEvent"/>) instead of leaving the game.
/// </summary>
public sealed class UIScene : Component, IClaimsEscape
{
    public bool isPopUp;
    public Image? bgMask;
    public List<RectTransform> wipedList = [];
    public List<Vector2> wipedPosList = [];
    public List<RectTransform> poppedList = [];
    public float popStepTime = 0.25f;
    /// <summary>Raised once the panel has closed and gone inactive.</summary>
    public UiEvent closedEvent = new();

    private Transform? maskParent;
    private int maskSiblingIndex;

    /// <summary>The open or close animation now running; each new animation stops the one before.</summary>
    public TweenGroup Animation { get; private set; } = new();

    /// <summary>True from the start of an open until the close has begun.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The frame of the last open, so the key press that opened a popup does not also close it.</summary>
    public int OpenedFrame { get; private set; } = -1;

    internal void MarkOpen(bool open)
    {
        IsOpen = open;
        if (open) OpenedFrame = Time.FrameCount;
    }

    /// <summary>
    /// What a popup grows and shrinks: a panel of exactly two children over a dimming background keeps scale 1
    /// and animates its second child (the box), so the background stays full-screen; any other panel animates itself.
    /// </summary>
    public Transform ChoosePopUpTarget()
    {
        if (Transform.ChildCount != 2 || bgMask is null || !HoldsMask) return Transform;
        Transform.LocalScale = Vector3.One;
        return Transform.GetChild(1);
    }

    /// <summary>Wiped elements paired with their off-screen positions; a list longer than the other is cut to it.</summary>
    public int WipedCount => Math.Min(wipedList.Count, wipedPosList.Count);

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        closedEvent = closedEvent.CloneFor(map);
        // A copy animates on its own: sharing the template's group would let one copy stop another's tweens.
        Animation = new TweenGroup();
        IsOpen = false;
    }

    /// <summary>The closed state: wiped elements off-screen, popped elements collapsed, the panel inactive.</summary>
    public void OnStart()
    {
        Animation.KillAll();
        MarkOpen(false);
        if (bgMask is not null)
        {
            maskParent = bgMask.Transform.Parent;
            maskSiblingIndex = bgMask.Transform.SiblingIndex;
        }
        MoveWipedOffScreen();
        foreach (var popped in poppedList) popped.Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
        if (bgMask is not null && !HoldsMask) bgMask.SceneObject.SetActive(false);
        if (!isPopUp) return;
        Transform.LocalScale = Vector3.Zero;
        if (bgMask is not null) bgMask.Color = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// True when the dimming background is inside the panel; a background standing beside it (under a panel that
    /// is a box of its own) is shown and hidden with it.
    /// </summary>
    public bool HoldsMask
    {
        get
        {
            for (var t = bgMask?.Transform; t is not null; t = t.Parent)
                if (t == Transform) return true;
            return false;
        }
    }

    /// <summary>Shows a background that stands beside the panel, just under it.</summary>
    public void RaiseMask()
    {
        if (bgMask is null || HoldsMask) return;
        bgMask.SceneObject.SetActive(true);
        if (bgMask.Transform.Parent != Transform.Parent) return;
        bgMask.Transform.SetAsLastSibling();
        Transform.SetAsLastSibling();
    }

    /// <summary>Deactivates the panel, then tells <see cref="closedEvent"/>'s listeners.</summary>
    public void OnClosed()
    {
        SceneObject.SetActive(false);
        if (bgMask is not null && !HoldsMask) bgMask.SceneObject.SetActive(false);
        closedEvent.Invoke();
    }

    /// <summary>Puts the dimming background back under the panel's content, where the panel was built with it.</summary>
    public void MaskBack()
    {
        if (bgMask is null || maskParent is null || !SceneObject.Exists(maskParent.SceneObject)) return;
        if (bgMask.Transform.Parent != maskParent) bgMask.Transform.SetParent(maskParent, worldPositionStays: false);
        bgMask.Transform.SiblingIndex = maskSiblingIndex;
    }

    /// <summary>Snaps every wiped element to its off-screen position (z 0).</summary>
    public void MoveWipedOffScreen()
    {
        for (var i = 0; i < WipedCount; i++)
        {
            var rect = wipedList[i];
            rect.AnchoredPosition = wipedPosList[i];
            rect.Transform.LocalPosition = rect.Transform.LocalPosition with { Z = 0f };
        }
    }

    /// <summary>
    /// The panel's content arriving: wiped elements slide to (0, 0), popped element i grows after
    /// <see cref="popStepTime"/> × i + <paramref name="wipeDuration"/>.
    /// </summary>
    public void PlayEntrance(float wipeDuration, float popDuration)
    {
        for (var i = 0; i < WipedCount; i++)
            Animation.Add(wipedList[i].TweenAnchoredPosition(Vector2.Zero, wipeDuration).SetEase(Ease.OutBack));
        for (var i = 0; i < poppedList.Count; i++)
            Animation.Add(poppedList[i].Transform.TweenScale(1f, popDuration).SetEase(Ease.OutBack)
                .SetDelay(popStepTime * i + wipeDuration));
    }
}
