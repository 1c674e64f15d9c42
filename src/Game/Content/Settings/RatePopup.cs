/*
 * Assembles the popup and wires it to a RateManager, which owns the behaviour behind the stars and
 * the two buttons. The manager is added first since its methods are the click handlers, and it
 * then receives the star, later and rate buttons. The panel is hidden and finally passed to
 * ScenePopups for its backdrop. The two star pictures are shared by all the stars and by later
 * calls of Create.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.UI;
using Rubble.Game.Content.Menu;
using Rubble.Game.Content.UI;
using Rubble.Game.UI;

namespace Rubble.Game.Content.Settings;

/// <summary>
/// The rating popup: a question, five stars (each with its filled star as first child), rate and later. It grows
/// over a dimmed backdrop like the other panels, and Escape closes it.
/// </summary>
public static class RatePopup
{
    public const string PanelName = "RatePopup";
    public const string RateButtonName = "BtnRateNow";
    public const string LaterButtonName = "BtnRateLater";
    public static readonly string[] StarNames = ["BtnStar1", "BtnStar2", "BtnStar3", "BtnStar4", "BtnStar5"];

    /// <summary>
    /// Lazy puts off the drawing until Create first asks for the picture, then keeps that one
    /// sprite for the life of the process.
    /// </summary>
    private static readonly Lazy<Sprite> EmptyStar = new(() => Star("Rate/StarEmpty", Color.FromHex("#5A6270")));
    private static readonly Lazy<Sprite> FullStar = new(() => Star("Rate/StarFull", Color.FromHex("#FFC83D")));

    public static RateManager Create(Component canvas)
    {
        var panel = UiBuild.Panel(canvas, PanelName, new Vector2(0.5f), Vector2.Zero, new Vector2(900, 560),
            Color.FromHex("#2B3140").WithAlpha(0.97f), 36f);
        var manager = panel.SceneObject.AddComponent<RateManager>();
        UiBuild.Label(UiBuild.Rect(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(800, 80)),
            "ENJOYING RUBBLE?", 54f, bold: true);
        UiBuild.Label(UiBuild.Rect(panel, "Question", new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(800, 60)),
            "Tap a star to rate the game", 36f, color: Color.FromHex("#B9BECA"));

        // Entry i goes with StarNames[i], and the loop runs over this array's length. A sixth
        // handler without a sixth name would fail on the index.
        Action[] onStar = [manager.OnStar1, manager.OnStar2, manager.OnStar3, manager.OnStar4, manager.OnStar5];
        var stars = new List<Button>();
        for (var i = 0; i < onStar.Length; i++)
        {
            // The offsets run -320, -160, 0, 160, 320, centred on the panel. With stars 130 wide,
            // a gap of 30 remains between neighbours.
            var face = UiBuild.Rect(panel, StarNames[i], new Vector2(0.5f), new Vector2(-320 + 160 * i, 20), new Vector2(130, 130))
                .SceneObject.AddComponent<Image>();
            face.Sprite = EmptyStar.Value;
            face.PreserveAspect = true;
            // The filled star has the same size and centre as the empty one, so switching it on
            // covers the empty picture without swapping sprites.
            var filled = UiBuild.Icon(face, "Filled", FullStar.Value, new Vector2(0.5f), Vector2.Zero, new Vector2(130, 130));
            filled.SceneObject.SetActive(false);
            var star = face.SceneObject.AddComponent<Button>();
            star.OnClick.AddPersistentListener(onStar[i]);
            stars.Add(star);
        }
        manager.stars = [.. stars];
        manager.later = UiBuild.Button(panel, LaterButtonName, "Later", new Vector2(0.5f, 0f), new Vector2(-170, 50), new Vector2(280, 100),
            Color.FromHex("#5A6270"), manager.OnLater, 40f);
        manager.rate = UiBuild.Button(panel, RateButtonName, "Rate", new Vector2(0.5f, 0f), new Vector2(170, 50), new Vector2(280, 100),
            Color.FromHex("#3CC46A"), manager.OnRate, 40f);
        panel.SceneObject.SetActive(false);
        ScenePopups.WithBackdrop(panel.SceneObject, MenuStyle.Dim);
        return manager;
    }

    /// <summary>
    /// Five points, with an outer radius of 60 and an inner one of 26 on a transparent 128 by 128
    /// picture.
    /// </summary>
    private static Sprite Star(string name, Color colour) =>
        new IconPainter(128, 128, name).Clear(Color.Clear).FillStar(new Vector2(64, 66), 60f, 26f, 5, colour).ToSprite(name);
}
