using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Routines;
using Rubble.Engine.Storage;
using Rubble.Engine.UI;
using Rubble.Game.UI.Popups;
using Vantor;

namespace Rubble.Game.UI;

/// <summary>
/// The rating popup: five stars, a rate button and a later button that appears 3 s after the popup. Four or five
/// stars ask for a review (the store page when the review cannot be shown); any rating marks the player as rated.
/// </summary>
public sealed class RateManager : Component
{
    public const string IsRatedKey = "is_rated";
    public const float LaterDelaySeconds = 3f;

    public Button[] stars = [];
    public Button? rate;
    public Button? later;
    public SceneObject? bonusCoin;
    public int ratedstars;
    /// <summary>The canvas button that offers this popup, hidden once the player has rated.</summary>
    public SceneObject? offer;

    private RoutineHandle? showLater;

    /// <summary>Whether the player has rated: the in-game UI stops offering the popup then.</summary>
    public static bool IsRated => Preferences.GetInt(IsRatedKey, 0) == 1;

    public void Setup(bool showRate)
    {
        PopUpEvent.Show(SceneObject);
        rate?.SceneObject.SetActive(showRate);
        // The later button waits its 3 s every time the popup opens.
        later?.SceneObject.SetActive(false);
        RefreshRate();
        foreach (var star in stars) Filled(star)?.SetActive(false);
        StopRoutine(showLater);
        showLater = StartRoutine(ShowLater());
    }

    public void OnStar(int count)
    {
        ratedstars = count;
        RefreshRate();
        for (var i = 0; i < stars.Length; i++) Filled(stars[i])?.SetActive(i < count);
    }

    public void OnRate()
    {
        if (ratedstars > 3)
        {
            VantorSDK.AppReview_Request(ReviewAction.InAppReview, (success, _) =>
            {
                if (!success) VantorSDK.AppReview_Request(ReviewAction.OpenStorePage, null);
            });
        }
        Preferences.SetInt(IsRatedKey, 1);
        offer?.SetActive(false);
        Close();
    }

    public void OnLater() => Close();

    // One method per star, so the buttons can be wired to a method of this component.
    public void OnStar1() => OnStar(1);
    public void OnStar2() => OnStar(2);
    public void OnStar3() => OnStar(3);
    public void OnStar4() => OnStar(4);
    public void OnStar5() => OnStar(5);

    private void Close()
    {
        StopRoutine(showLater);
        showLater = null;
        PopUpEvent.Hide(SceneObject);
    }

    // The prompt opens the popup with its buttons hidden; the rate button comes back at once either way, the
    // later button after its delay, so the popup can always be answered or closed.
    private IEnumerator ShowLater()
    {
        rate?.SceneObject.SetActive(true);
        // Real time: the popup may open while the game is paused.
        yield return new WaitForSecondsRealtime(LaterDelaySeconds);
        later?.SceneObject.SetActive(true);
        Log.Info("ShowRateBtn");
        RefreshRate();
    }

    private void RefreshRate()
    {
        if (rate is not null) rate.Interactable = ratedstars > 0;
    }

    private static SceneObject? Filled(Button star) =>
        star.Transform.ChildCount > 0 ? star.Transform.GetChild(0).SceneObject : null;
}
