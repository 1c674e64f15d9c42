using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Engine.Scenes;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI.Popups;
using Vantor;

namespace Rubble.Game.Core;

/// <summary>
/// The start menu: tap to start, the map editor's menu, and the background show of a meteor every 2 s and a
/// nuclear launch every 16 s over the city.
/// </summary>
public sealed class MenuController : Component
{
    public const float ShowHeight = 39.5f;
    public const float MeteorFirstWait = 0.5f;
    public const float MeteorEvery = 2f;
    public const float NuclearFirstWait = 5f;
    public const float NuclearEvery = 15f;

    public SceneObject? EditorUI;
    /// <summary>The ground area the show aims at (x and z ranges, world units).</summary>
    public Vector2 showX = new(0f, 400f);
    public Vector2 showZ = new(-56f, 200f);

    protected override void Start()
    {
        StartRoutine(Meteors());
        StartRoutine(NuclearBlasts());
    }

    public void TapToStart()
    {
        LoadSceneAsync.Instance.LoadScene(SceneManager.ActiveScene.BuildIndex + 1);
        VantorSDK.Ads_ShowInterstitialsAd(null);
    }

    public void ChooseEditorBtn() => PopUpEvent.Show(EditorUI);

    public void BackEditorBtn() => PopUpEvent.Hide(EditorUI);

    private IEnumerator Meteors()
    {
        yield return new WaitForSeconds(MeteorFirstWait);
        while (true)
        {
            var point = ShowPoint();
            yield return new WaitForSeconds(MeteorEvery);
            this.PostEvent(EventID.SpawnMeteorite, point);
        }
    }

    private IEnumerator NuclearBlasts()
    {
        yield return new WaitForSeconds(NuclearFirstWait);
        yield return new WaitForSeconds(1f);
        while (true)
        {
            var point = ShowPoint();
            yield return new WaitForSeconds(NuclearEvery);
            this.PostEvent(EventID.NuclearLaunch, point);
            yield return new WaitForSeconds(1f);
        }
    }

    private Vector3 ShowPoint() =>
        new(EngineRandom.Range(showX.X, showX.Y), ShowHeight, EngineRandom.Range(showZ.X, showZ.Y));
}
