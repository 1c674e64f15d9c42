using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Routines;
using Rubble.Engine.Scenes;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.Core;

/// <summary>
/// Loads scenes behind the loading screen: the screen comes up, the scene loads with its activation held back, the
/// runner crosses and the bar fills, then the scene activates and the screen goes. It lives for the whole run.
/// </summary>
public sealed class LoadSceneAsync : SingletonFreeAlive<LoadSceneAsync>
{
    public static readonly Vector2 RunnerStart = new(-940f, -70f);
    public const float RunnerEndX = 900f;
    public const float StartFill = 0.1f;
    public const float SettleSeconds = 0.1f;
    public const float FillSeconds = 0.3f;

    public SceneObject? loadingScene;
    public RectTransform? runner;
    public Image? progress;

    private SceneLoadOperation? _operation;

    /// <summary>Whether a load is under way; a request made meanwhile is ignored.</summary>
    public bool IsLoading => _operation is not null;

    public void LoadScene(string sceneName)
    {
        if (!GameHost.Current.Scenes.IsRegistered(sceneName))
        {
            Log.Warning($"LoadSceneAsync: no scene named '{sceneName}'; staying in {SceneManager.ActiveScene.Name}");
            return;
        }
        Begin(() => SceneManager.LoadSceneAsync(sceneName), sceneName);
    }

    public void LoadScene(int buildIndex)
    {
        if (!GameHost.Current.Scenes.IsRegistered(buildIndex))
        {
            Log.Warning($"LoadSceneAsync: no scene with build index {buildIndex}; staying in {SceneManager.ActiveScene.Name}");
            return;
        }
        Begin(() => SceneManager.LoadSceneAsync(buildIndex), buildIndex.ToString());
    }

    private void Begin(Func<SceneLoadOperation> start, string what)
    {
        if (IsLoading)
        {
            Log.Info($"LoadSceneAsync: already loading; the request for {what} is ignored");
            return;
        }
        _operation = start();
        _operation.AllowSceneActivation = false;
        StartRoutine(Load(_operation));
    }

    private IEnumerator Load(SceneLoadOperation operation)
    {
        loadingScene?.SetActive(true);
        if (runner is not null) runner.AnchoredPosition = RunnerStart;
        if (progress is not null) progress.FillAmount = StartFill;
        var finishing = false;
        while (!operation.IsDone)
        {
            if (!finishing && operation.Progress >= 0.9f)
            {
                finishing = true;
                // Real time throughout: the home button may be pressed while the game is paused.
                yield return new WaitForSecondsRealtime(SettleSeconds);
                runner?.TweenAnchoredPositionX(RunnerEndX, FillSeconds).SetEase(Ease.Linear).SetRealTime();
                if (progress is null) operation.AllowSceneActivation = true;
                else progress.TweenFill(1f, FillSeconds).SetEase(Ease.Linear).SetRealTime()
                    .OnComplete(() => operation.AllowSceneActivation = true);
            }
            yield return null;
        }
        loadingScene?.SetActive(false);
        _operation = null;
    }
}
