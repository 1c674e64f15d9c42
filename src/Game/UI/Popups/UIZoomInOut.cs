using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// Waits <see cref="timeZoomout"/> seconds of real time, then grows a rectangle to 12200 × 12200 over as long again,
/// linearly. As the hole of a <see cref="UICutoutMask"/> cover it opens the scene like an iris.
/// </summary>
public sealed class UIZoomInOut : Component
{
    public static readonly Vector2 ZoomedSize = new(12200f, 12200f);

    public RectTransform? rectT;
    public float timeZoomout = 0.5f;
    /// <summary>Switched off once the zoom ends (the cover, which then hides nothing).</summary>
    public SceneObject? deactivateWhenDone;

    public Tween? Zoom { get; private set; }

    protected override void Start()
    {
        rectT ??= GetComponent<RectTransform>();
        if (rectT is null) return;
        Zoom = rectT.TweenSize(ZoomedSize, timeZoomout).SetEase(Ease.Linear).SetDelay(timeZoomout).SetRealTime()
            .OnComplete(() => deactivateWhenDone?.SetActive(false));
    }
}
