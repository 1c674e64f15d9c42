/*
 * Tests the popup sequencer on a small PopupStage with made-up panels, while game time stands
 * still. Calls go to stage.PopUps, RunReal advances unscaled time, and the results are read from
 * scales, positions, backdrop alpha and the closed event. The tests follow a panel from its
 * collapsed start through a full open and close, then interrupt each half with the other to show
 * that only the latest request takes effect.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Game.UI.Popups;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class PopUpEventTests
{
    private static float ScaleOf(Component c) => c.Transform.LocalScale.X;

    [Fact]
    public void Start_leaves_every_panel_closed_and_collapsed()
    {
        using var stage = new PopupStage();
        var popup = stage.Popup();
        var page = stage.Page("Page", wiped: true);
        // A short run is needed before anything is checked or opened, because the panels are
        // collapsed by their start-up code and not when they are built.
        stage.RunReal(0.02f);

        foreach (var scene in new[] { popup, page })
        {
            Assert.False(scene.SceneObject.ActiveSelf, scene.Name);
            Assert.All(scene.poppedList, p => Assert.Equal(0f, ScaleOf(p)));
            Assert.Equal(scene.wipedPosList[0], scene.wipedList[0].AnchoredPosition);
        }
        // Only a popup is scaled down as a whole; a page keeps scale 1 and is merely inactive,
        // with its popped parts at 0 and its wiped part at the stored position.
        Assert.Equal(0f, ScaleOf(popup));
        Assert.Equal(0f, popup.bgMask!.Color.A);
        Assert.Equal(1f, ScaleOf(page));
    }

    [Fact]
    public void A_popup_opens_in_steps_and_closes_while_the_game_is_paused()
    {
        using var stage = new PopupStage();
        var popup = stage.Popup();
        // Child 1 is the box that grows. The popup's own scale goes to 1 as soon as it opens, so
        // the growth has to be read here.
        var box = popup.Transform.GetChild(1);
        var closed = 0;
        popup.closedEvent.AddListener(() => closed++);
        stage.RunReal(0.02f);
        Assert.Equal(0f, Time.TimeScale);

        for (var round = 0; round < 2; round++)
        {
            stage.PopUps.OnOpenClick(0);
            Assert.True(popup.SceneObject.ActiveSelf);
            // The backdrop takes its full fade value within the click, with no fade-in to wait
            // for.
            Assert.Equal(stage.PopUps.fadeValue, popup.bgMask!.Color.A);
            Assert.Equal(1f, ScaleOf(popup));

            // The box grows first; only then does the title slide and the stars pop, 0.25 s apart after the slide.
            stage.RunReal(stage.PopUps.popUpDuration);
            Assert.Equal(1f, box.LocalScale.X, 3);
            Assert.Equal(PopupStage.TitleOffScreen, popup.wipedList[0].AnchoredPosition);
            var elapsed = 0f;
            // Takes times measured from the moment the box is full, and runs only the difference
            // from the last stop, so t must never go backwards.
            void RunTo(float t) { stage.RunReal(t - elapsed); elapsed = t; }
            for (var i = 0; i < 3; i++)
            {
                // Star i starts i steps after the title's slide: with a 0.25 s step, star 2 waits
                // 0.5 s more than star 0. The stops 0.02 s before and 0.03 s after bracket that
                // moment.
                var growsAt = stage.PopUps.wipeDuraton + popup.popStepTime * i;
                RunTo(growsAt - 0.02f);
                Assert.True(ScaleOf(popup.poppedList[i]) == 0f, $"round {round}: star {i} grew before {growsAt} s");
                RunTo(growsAt + 0.03f);
                Assert.True(ScaleOf(popup.poppedList[i]) > 0f, $"round {round}: star {i} did not grow at {growsAt} s");
            }
            stage.RunReal(1f);
            Assert.Equal(Vector2.Zero, popup.wipedList[0].AnchoredPosition);
            Assert.All(popup.poppedList, p => Assert.Equal(1f, ScaleOf(p), 3));

            stage.PopUps.OnExitClick(popup);
            // Closing drops the stars to 0 at once, while the box and the backdrop need the time
            // run below.
            Assert.All(popup.poppedList, p => Assert.Equal(0f, ScaleOf(p)));
            stage.RunReal(1f);
            Assert.False(popup.SceneObject.ActiveSelf, $"round {round}: still open");
            Assert.Equal(0f, box.LocalScale.X, 3);
            Assert.Equal(0f, popup.bgMask.Color.A, 3);
            // The event has to fire once per close, so the total equals the rounds completed.
            Assert.Equal(round + 1, closed);
        }
    }

    [Fact]
    public void A_close_during_the_open_stops_the_open_and_the_content_never_arrives()
    {
        using var stage = new PopupStage();
        var popup = stage.Popup();
        stage.RunReal(0.02f);
        stage.PopUps.PopUp_On(popup);
        // At 0.1 s the open is under way but title and stars have not begun. The 2 s after the
        // close would be enough for a whole open, so a step left running would show up.
        stage.RunReal(0.1f);
        stage.PopUps.PopUp_Off(popup);
        stage.RunReal(2f);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0f, popup.Transform.GetChild(1).LocalScale.X, 3);
        Assert.Equal(PopupStage.TitleOffScreen, popup.wipedList[0].AnchoredPosition);
        Assert.All(popup.poppedList, p => Assert.Equal(0f, ScaleOf(p)));
    }

    [Fact]
    public void A_popup_reopened_while_closing_stays_open()
    {
        using var stage = new PopupStage();
        var popup = stage.Popup();
        var closed = 0;
        popup.closedEvent.AddListener(() => closed++);
        stage.RunReal(0.02f);
        stage.PopUps.PopUp_On(popup);
        stage.RunReal(2f);
        stage.PopUps.PopUp_Off(popup);
        stage.RunReal(0.1f);
        // The reopen comes 0.1 s into the close, which must then neither hide the panel nor raise
        // the closed event: the count is still 0 below.
        stage.PopUps.PopUp_On(popup);
        stage.RunReal(2f);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup.Transform.GetChild(1).LocalScale.X, 3);
        Assert.All(popup.poppedList, p => Assert.Equal(1f, ScaleOf(p), 3));
        Assert.Equal(0, closed);

        stage.PopUps.PopUp_Off(popup);
        // A repeated close, during the shrink or after it, must not count again, so three calls
        // give one event.
        stage.PopUps.PopUp_Off(popup);
        stage.RunReal(2f);
        stage.PopUps.PopUp_Off(popup);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_panel_without_a_box_grows_itself_and_a_bad_index_only_logs()
    {
        using var stage = new PopupStage();
        var plain = stage.Page("Plain", wiped: false);
        // Set before the first run of the stage, so that start-up already treats the page as a
        // popup and collapses it.
        plain.isPopUp = true;
        stage.RunReal(0.02f);
        // The stage holds one panel, at index 0, so 5 is out of range; it must end in a log line,
        // with no exception, and leave the next open working.
        stage.PopUps.OnOpenClick(5);
        Assert.True(stage.Rig.Host.Log.Contains("[PopUpEvent] no popup at index 5"));

        stage.PopUps.OnOpenClick(0);
        stage.RunReal(1f);
        // With no box to pick, the panel itself is the target that grows.
        Assert.Equal(1f, ScaleOf(plain), 3);
    }
}
