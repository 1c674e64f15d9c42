using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;

namespace Rubble.Game.UI;

/// <summary>Slides the whole weapon bar out of view and back.</summary>
public sealed class EyeController : Component
{
    public List<SceneObject> btns = [];
    public List<Image> btnImg = [];
    public RectTransform? ChooseTrapHolder;
    public bool isEyeOn = true;

    private RoutineHandle? _hiding;

    public void SwitchEye()
    {
        if (isEyeOn)
        {
            _hiding = StartRoutine(HideBar());
            isEyeOn = false;
            return;
        }
        // Showing again stops a hide that has not finished, or it would switch the buttons off after all.
        StopRoutine(_hiding);
        foreach (var button in btns) button.SetActive(true);
        foreach (var image in btnImg) image.TweenAlpha(1f, 0.2f).SetRealTime();
        ChooseTrapHolder?.TweenAnchoredPositionY(244f, 0.2f).SetRealTime();
        isEyeOn = true;
    }

    private IEnumerator HideBar()
    {
        foreach (var image in btnImg) image.TweenAlpha(0f, 0.2f).SetRealTime();
        ChooseTrapHolder?.TweenAnchoredPositionY(-200f, 0.2f).SetRealTime();
        yield return new WaitForSecondsRealtime(0.3f);
        foreach (var button in btns) button.SetActive(false);
    }
}
