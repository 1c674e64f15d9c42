using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// A full-screen image that fades when started, on real time: <see cref="fade"/> 1 fades it in over 0.1 s;
/// 0 holds it 0.5 s, fades it out over 0.3 s, holds 0.5 s more and switches the object off.
/// </summary>
public sealed class UIFade : Component
{
    public const float FadeInSeconds = 0.1f;
    public const float HoldSeconds = 0.5f;
    public const float FadeOutSeconds = 0.3f;

    public Image? image;
    public int fade;

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        if (image is null) return;
        if (fade == 1)
        {
            image.TweenAlpha(1f, FadeInSeconds).SetEase(Ease.Linear).SetRealTime();
            return;
        }
        image.TweenAlpha(0f, FadeOutSeconds).SetEase(Ease.Linear).SetDelay(HoldSeconds).SetRealTime()
            .OnComplete(() => Tween.Wait(HoldSeconds).SetRealTime().SetLink(SceneObject)
                .OnComplete(() => SceneObject.SetActive(false)));
    }
}
