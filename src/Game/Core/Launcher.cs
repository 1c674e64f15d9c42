/*
 * Start launches one routine that writes each number, waits, then requests the next scene by build
 * index, so the build order decides what follows.
 */
using System.Collections;
using System.Globalization;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.Scenes;
using Rubble.Engine.UI;

namespace Rubble.Game.Core;

/// <summary>A countdown splash: shows 3, 2, 1, 0 a second apart, then loads the scene after this one.</summary>
public sealed class Launcher : Component
{
    public Text? timeCount;

    protected override void Start() => StartRoutine(Countdown());

    private IEnumerator Countdown()
    {
        // Zero also gets its full second: four passes, about 4 s before the load.
        for (var n = 3; n >= 0; n--)
        {
            // Without a text the countdown still runs and loads.
            if (timeCount is not null) timeCount.Content = n.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
        SceneManager.LoadSceneAsync(SceneManager.ActiveScene.BuildIndex + 1);
    }
}
