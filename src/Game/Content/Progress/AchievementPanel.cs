/*
 * Builds the achievements panel and fills in the AchievementController that runs it. Create lays
 * out the level bar, the scrolling list and the Close button, and gives the controller the list's
 * content, a row template and the lock picture. The template comes from CreateRow, which wires a
 * BtnAchievement to its own texts, bar and button. Row and Lock are lazy statics, so panels built
 * later share them, and building the row also makes the lock. The panel is returned hidden.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Progress;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// The achievements panel: the player level with its experience bar above a scrolling list of rows, each with
/// its badge, texts, progress bar and claim button. Hidden until opened.
/// </summary>
public static class AchievementPanel
{
    public const string PanelName = "AchievementPanel";
    public const string CloseButtonName = "BtnAchievementClose";

    private static readonly Vector2 RowSize = new(1300, 120);
    private static readonly Color Face = Color.FromHex("#2B3140").WithAlpha(0.97f);
    private static readonly Color RowColour = Color.FromHex("#3B4456");
    private static readonly Color BarBack = Color.FromHex("#1B1F29");
    private static readonly Color BarFill = Color.FromHex("#F2A93B");
    /// <summary>
    /// One template serves every panel, so a change made to it directly, not to a copy, would show
    /// in all later rows.
    /// </summary>
    private static readonly Lazy<SceneObject> Row = new(CreateRow);
    /// <summary>
    /// The body is painted over the lower half of the ring, leaving an arch. The keyhole uses the
    /// same base colour as the panel's face, so it reads as a hole.
    /// </summary>
    private static readonly Lazy<Sprite> Lock = new(() => new IconPainter(96, 96, "Progress/Lock").Clear(Color.Clear)
        .StrokeCircle(new Vector2(48, 40), 22f, 9f, Color.FromHex("#8A8F99"))
        .FillRoundedRect(new Rect(18, 40, 60, 46), 10f, Color.FromHex("#8A8F99"))
        .FillCircle(new Vector2(48, 62), 7f, Color.FromHex("#2B3140"))
        .ToSprite("Progress/Lock"));

    public static AchievementController Create(Component canvas)
    {
        var panel = UiBuild.Panel(canvas, PanelName, new Vector2(0.5f), Vector2.Zero, new Vector2(1440, 900), Face, 36f);
        var controller = panel.SceneObject.AddComponent<AchievementController>();
        UiBuild.Label(UiBuild.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(700, 80)),
            "ACHIEVEMENTS", 56f, bold: true);

        var levelBox = UiBuild.Rect(panel, "Level", new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(1300, 70));
        UiBuild.Label(UiBuild.Rect(levelBox, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(150, 70)), "Level", 40f,
            TextAnchor.MiddleLeft);
        controller.levelText = UiBuild.Label(UiBuild.Rect(levelBox, "LevelNumber", new Vector2(0f, 0.5f), new Vector2(150, 0),
            new Vector2(100, 70)), "1", 48f, TextAnchor.MiddleLeft, BarFill, bold: true);
        // The bar takes 1000 of the 1300 wide level box from the right, and the caption and number
        // end at 250 from the left, so 50 stays free between them.
        controller.sliderLevel = Bar(levelBox, "LevelBar", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1000, 34));

        // Four rows of 120 with gaps of 14 take 522 of the 540 height; further rows are reached by
        // scrolling.
        var viewport = UiBuild.Rect(panel, "AchievementList", new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(1340, 540));
        var content = UiBuild.Rect(viewport, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1300, 10));
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.SnapToPanels = false;
        scroll.Spacing = 14f;
        scroll.Padding = 10f;
        controller.content = content.Transform;
        // Reading Row.Value here builds the template on the first call; later calls get the same
        // object.
        controller.btnAchievement = Row.Value;
        controller.LockSprite = Lock.Value;
        controller.colorBorderB = Color.FromHex("#8A8F99");
        controller.colorBorderW = Color.White;
        controller.colorBorderH = Color.FromHex("#B9BECA");

        var close = PanelSwitch.On(panel.SceneObject, panel.SceneObject);
        UiBuild.Button(panel, CloseButtonName, "Close", new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(260, 90),
            Color.FromHex("#5A6270"), close.Close, 38f);
        // Hidden only once everything is wired; the caller keeps the controller as its way to the
        // panel.
        panel.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Leaves the texts that depend on an achievement empty and stores each part in the
    /// BtnAchievement, so a row can be filled through its script without searching for children by
    /// name.
    /// </summary>
    private static SceneObject CreateRow()
    {
        var row = SceneObject.CreateTemplate("BtnAchievement");
        row.AddComponent<RectTransform>().SizeDelta = RowSize;
        var back = row.AddComponent<Image>();
        back.Color = RowColour;
        back.CornerRadius = 22f;
        var script = row.AddComponent<BtnAchievement>();
        script.BGImg = back;
        script.BGIconImg = UiBuild.Panel(back, "IconBack", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(104, 104),
            Color.White, 52f);
        script.BGIconImg.RaycastTarget = false;
        // The lock is the starting icon, so a row shows it until its script sets another picture.
        script.iconImg = UiBuild.Icon(script.BGIconImg, "Icon", Lock.Value, new Vector2(0.5f), Vector2.Zero, new Vector2(96, 96));
        script.text = UiBuild.Label(UiBuild.Rect(back, "Title", new Vector2(0f, 1f), new Vector2(140, -8), new Vector2(620, 56)),
            "", 40f, TextAnchor.MiddleLeft, bold: true);
        // Narrower than the title because the count shares the lower line: 140 + 490 ends at 630,
        // just where the count begins, 670 from the right edge of a 1300 wide row.
        script.detailtext = UiBuild.Label(UiBuild.Rect(back, "Detail", new Vector2(0f, 0f), new Vector2(140, 8), new Vector2(490, 50)),
            "", 27f, TextAnchor.MiddleLeft);
        // The reward is the same constant for each claim, so the text can be written into the
        // template once.
        script.expText = UiBuild.Label(UiBuild.Rect(back, "Reward", new Vector2(1f, 1f), new Vector2(-250, -8), new Vector2(180, 56)),
            $"+{AchievementController.ExpPerClaim} XP", 34f, TextAnchor.MiddleRight, bold: true);
        // The claim button takes up the last 226 units on the right (16 + 210), so the bar and the
        // reward keep 250 away from that edge.
        script.slider = Bar(back, "Progress", new Vector2(1f, 0f), new Vector2(-250, 22), new Vector2(300, 26));
        script.countText = UiBuild.Label(UiBuild.Rect(back, "Count", new Vector2(1f, 0f), new Vector2(-560, 10), new Vector2(110, 50)),
            "", 30f, TextAnchor.MiddleRight);
        // No click handler is given, since the template stands for no achievement yet; the script
        // holds the button so that one can be attached.
        script.button = UiBuild.Button(back, "BtnClaim", "", new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(210, 88),
            Color.FromHex("#3CC46A"), null, 34f);
        // The button's label is made by UiBuild.Button, so it is looked up among the children, and
        // must be stored after the button exists.
        script.buttonText = script.button.GetComponentInChildren<Text>();
        return row;
    }

    /// <summary>
    /// Builds a display-only progress bar from two panels of equal size, used for both the level
    /// and the rows. A corner radius of half the height gives round ends, for example 17 on the 34
    /// high level bar.
    /// </summary>
    private static Slider Bar(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var back = UiBuild.Panel(parent, name, anchor, position, size, BarBack, size.Y / 2f);
        back.RaycastTarget = false;
        // Anchored to the left edge, the end from which the bar fills.
        var fill = UiBuild.Panel(back, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, size, BarFill, size.Y / 2f);
        fill.RaycastTarget = false;
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        // Empties the bar without raising a change event, as this is set-up and not progress.
        slider.SetValueWithoutNotify(0f);
        return slider;
    }
}
