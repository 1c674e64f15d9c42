/*
 * Checks how open pages share the menu's bars. baseStackCount holds the number of open pages: the
 * bars leave when the first opens and return when the last closes, after menuWaitTime if that page
 * has wiped elements to slide out first. Each test builds a paused PopupStage, adds the bars and
 * runs two frames before opening anything.
 */
using System.Numerics;
using Rubble.Game.UI.Popups;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class UISceneEventTests
{
    /// <summary>
    /// The right bar leaves towards +outPos, the left and bottom bars towards -outPos, hence the
    /// changed sign in their sums. Inside, each offset is 0. The middle buttons do not move but
    /// shrink to scale 0.
    /// </summary>
    private static void AssertMenu(PopupStage stage, bool outside, string when)
    {
        var pages = stage.Pages;
        var x = outside ? pages.outPos : 0f;
        Assert.True(MathF.Abs(pages.rightArea!.AnchoredPosition.X - x) < 0.01f, $"{when}: right bar at {pages.rightArea.AnchoredPosition.X}");
        Assert.True(MathF.Abs(pages.leftArea!.AnchoredPosition.X + x) < 0.01f, $"{when}: left bar at {pages.leftArea.AnchoredPosition.X}");
        Assert.True(MathF.Abs(pages.belowArea!.AnchoredPosition.Y + x) < 0.01f, $"{when}: bottom bar at {pages.belowArea.AnchoredPosition.Y}");
        Assert.All(pages.middleButtons, b => Assert.Equal(outside ? 0f : 1f, b.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void The_menu_slides_out_for_the_first_page_and_back_after_the_last()
    {
        using var stage = new PopupStage();
        stage.MenuBars();
        var first = stage.Page("Achievements", wiped: true);
        var second = stage.Page("Settings", wiped: true);
        stage.RunReal(0.02f);

        stage.Pages.OnOpenClick(first);
        stage.RunReal(1f);
        AssertMenu(stage, outside: true, "first page open");
        Assert.Equal(Vector2.Zero, first.wipedList[0].AnchoredPosition);
        Assert.Equal(1f, first.poppedList[0].Transform.LocalScale.X, 3);

        stage.Pages.OnOpenClick(second);
        // Opening the same page twice counts once, so two pages give 2 and not 3.
        stage.Pages.OnOpenClick(second);
        Assert.Equal(2, stage.Pages.baseStackCount);
        Assert.False(stage.Pages.MenuAnimation.AnyRunning, "a second page slid the menu again");

        // The page opened first is closed first, so the bars must follow the count and not the
        // order of opening.
        stage.Pages.OnExitClick(first);
        stage.RunReal(1f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(first.wipedPosList[0], first.wipedList[0].AnchoredPosition);
        Assert.Equal(0f, first.poppedList[0].Transform.LocalScale.X);
        AssertMenu(stage, outside: true, "one of two pages closed");

        stage.Pages.OnExitClick(second);
        // The count drops at the click, while the page itself stays active until its list is out.
        // The repeated exit must not take it below 0.
        stage.Pages.OnExitClick(second);
        Assert.Equal(0, stage.Pages.baseStackCount);
        // The wiped list slides away first: the bars stay put for the wait.
        stage.RunReal(stage.Pages.menuWaitTime - 0.03f);
        AssertMenu(stage, outside: true, "within the wait");
        Assert.True(second.SceneObject.ActiveSelf, "the page went before its list slid out");
        stage.RunReal(1.5f);
        AssertMenu(stage, outside: false, "last page closed");
        Assert.False(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_page_without_wiped_elements_closes_at_once_and_the_menu_comes_back_without_waiting()
    {
        using var stage = new PopupStage();
        stage.MenuBars();
        var page = stage.Page("Rate", wiped: false);
        var closed = 0;
        page.closedEvent.AddListener(() => closed++);
        stage.RunReal(0.02f);
        stage.Pages.OnOpenClick(page);
        stage.RunReal(1f);

        stage.Pages.OnExitClick(page);
        // With nothing to slide out, the page is off and closedEvent has fired before OnExitClick
        // returns; no frame runs in between.
        Assert.False(page.SceneObject.ActiveSelf);
        Assert.Equal(1, closed);
        stage.RunReal(0.02f);
        // Two frames are enough to see the bar leave outPos, so no wait came first.
        Assert.True(stage.Pages.rightArea!.AnchoredPosition.X < stage.Pages.outPos, "the bars waited");
        stage.RunReal(1f);
        AssertMenu(stage, outside: false, "after closing");
    }

    [Fact]
    public void Reopening_a_page_during_its_wait_keeps_the_menu_out_and_the_count_never_drops_below_zero()
    {
        using var stage = new PopupStage();
        stage.MenuBars();
        var page = stage.Page("Maps", wiped: true);
        stage.RunReal(0.02f);
        stage.Pages.OnOpenClick(page);
        stage.RunReal(1f);
        stage.Pages.OnExitClick(page);
        // A short run leaves the exit unfinished when the page opens again. The 2 s that follow
        // would reveal a leftover return of the menu or switching off of the page.
        stage.RunReal(0.05f);
        stage.Pages.OnOpenClick(page);
        stage.RunReal(2f);
        AssertMenu(stage, outside: true, "reopened during the wait");
        Assert.True(page.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, page.wipedList[0].AnchoredPosition);

        stage.Pages.SceneOff(page);
        stage.Pages.SceneOff(page);
        Assert.Equal(0, stage.Pages.baseStackCount);
        // Had the second SceneOff taken the count to -1, this opening would give 0 instead of 1.
        stage.Pages.OnOpenClick(page);
        Assert.Equal(1, stage.Pages.baseStackCount);
    }
}
