using System.Collections;
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Audio;
using Rubble.Game.Core;

namespace Rubble.Game.Progress;

/// <summary>
/// The weather menu: a column of buttons that folds out under its own button and sets the scene's weather. Rain
/// and snow are pooled effects hung over the city; night and sunny switch the game controller's skies and sun.
/// Weather is not stored: every game scene starts sunny.
/// </summary>
public sealed class WeatherController : Component
{
    public const string RainResource = ResourceNames.StormCloud;
    public const string SnowResource = ResourceNames.Snow;
    public const float FoldSeconds = 0.3f;
    public const float RestY = 18f;
    public const float ButtonStep = 120f;

    public static readonly Vector3 RainPosition = new(169f, 250f, -21.7f);
    public static readonly Vector3 SnowPosition = new(182f, 250f, 7f);

    public List<RectTransform> rectTransforms = [];
    public bool isOn;
    public WeatherBtn[] weatherBtns = [];
    public Sprite?[] borders = new Sprite?[2];
    public WeatherType currentWType = WeatherType.Sunny;
    public SceneObject? RainP, SnowP;

    private readonly List<Tween> folding = [];
    private RoutineHandle? foldIn;

    protected override void Start()
    {
        RainP = Spawn(RainResource, RainPosition);
        SnowP = Spawn(SnowResource, SnowPosition);
        AudioManager.Instance?.StopRainSound();
        MarkButtons();
    }

    public void AnimateBtn() => StartRoutine(Fold());

    public void SetSunny()
    {
        AudioManager.Instance?.StopRainSound();
        RainP?.SetActive(false);
        SnowP?.SetActive(false);
        GameController.Instance?.SetSunny();
        Choose(WeatherType.Sunny);
    }

    public void SetRain()
    {
        // The rain bed loops on the music source: start it only when it is not already falling.
        if (currentWType != WeatherType.Rain || RainP is { ActiveSelf: false }) AudioManager.Instance?.SetRainSound();
        RainP?.SetActive(true);
        SnowP?.SetActive(false);
        Choose(WeatherType.Rain);
    }

    public void SetSnow()
    {
        AudioManager.Instance?.StopRainSound();
        RainP?.SetActive(false);
        SnowP?.SetActive(true);
        Choose(WeatherType.Snow);
    }

    public void SetNight()
    {
        AudioManager.Instance?.StopRainSound();
        RainP?.SetActive(false);
        SnowP?.SetActive(false);
        GameController.Instance?.SetNight();
        Choose(WeatherType.Night);
    }

    private void Choose(WeatherType type)
    {
        currentWType = type;
        MarkButtons();
    }

    private void MarkButtons()
    {
        foreach (var button in weatherBtns)
        {
            var current = button.weatherTypeBtn == currentWType;
            if (button.img is not null) button.img.Sprite = current ? borders[0] : borders[1];
            if (!current && button.childImg is not null) button.childImg.Color = Color.White;
        }
    }

    // A press during a running fold takes over: the running slides stop, a pending hide is dropped, and every
    // target is measured from the rest position, so quick presses neither drift the column nor hide it unfolded.
    private IEnumerator Fold()
    {
        foreach (var tween in folding) tween.Kill();
        folding.Clear();
        StopRoutine(foldIn);
        foldIn = null;
        if (isOn)
        {
            isOn = false;
            foreach (var rect in rectTransforms)
            {
                folding.Add(rect.TweenAnchoredPositionY(RestY, FoldSeconds).SetEase(Ease.InQuad).SetRealTime());
                folding.Add(rect.Transform.TweenScale(0f, FoldSeconds).SetEase(Ease.InQuad).SetRealTime());
            }
            foldIn = StartRoutine(HideAfterFold());
            yield break;
        }
        isOn = true;
        for (var i = 0; i < rectTransforms.Count; i++)
        {
            var rect = rectTransforms[i];
            rect.SceneObject.SetActive(true);
            folding.Add(rect.TweenAnchoredPositionY(RestY - ButtonStep * (i + 1), FoldSeconds).SetEase(Ease.OutBack).SetRealTime());
            folding.Add(rect.Transform.TweenScale(1f, FoldSeconds).SetEase(Ease.OutBack).SetRealTime());
        }
    }

    private IEnumerator HideAfterFold()
    {
        yield return new WaitForSecondsRealtime(FoldSeconds);
        foreach (var rect in rectTransforms) rect.SceneObject.SetActive(false);
        foldIn = null;
    }

    private static SceneObject? Spawn(string resource, Vector3 position)
    {
        var template = Resources.Load<SceneObject>(resource);
        if (template is null) return null;
        var effect = ObjectPool.Spawn(template, position);
        effect.SetActive(false);
        return effect;
    }
}
