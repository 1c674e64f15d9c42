/*
 * Builds the in-game interface as a tree of objects under one root and hands its pieces to the
 * controllers that run it. Build is the entry: it adds the holder controllers, fills in the
 * UIController, then makes the reward panel, category bar, weapon panels, strip, tool buttons and
 * exit panel. That order matters, because category buttons read ui.chooseSprites and weapon
 * buttons need the finished reward panel. BuildPanel asks its controller for offers and lays out
 * one WeaponButton for each, which may also register a cooldown overlay with a controller. The
 * class keeps no state; what lasts lives in the components.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Content.Menu;
using Rubble.Game.Content.Progress;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.UI;
using Rubble.Game.UI.Buttons;
using Rubble.Game.UI.Panels;

namespace Rubble.Game.Content.UI;

/// <summary>
/// The in-game interface laid out on the "CanvasInGame" root: tool buttons in the top corners, the category bar
/// with its six panels of weapon buttons, the all-weapons strip at the bottom, and the reward and exit panels. Every button's wiring points at components of this tree, so copies of the template work.
/// </summary>
public static class InGameUi
{
    /// <summary>
    /// Taken from UIShortcuts, so the button names made here and the prefix known there can't drift
    /// apart.
    /// </summary>
    public const string WeaponButtonPrefix = UIShortcuts.WeaponButtonPrefix;
    public const string HomeButtonName = "BtnHome";
    /// <summary>
    /// The bar is 170 high and centred on this height, so it covers 159 to 329: above the 132 high
    /// strip at the bottom and below a shown panel, whose lower edge stands at 352.
    /// </summary>
    public const float BarY = 244f;
    public static readonly Vector2 PanelShown = new(0, 352);
    /// <summary>
    /// Panels hang by their bottom centre, so this offset takes a panel of up to 760 below the
    /// edge. Three rows of buttons make 3 * 206 + 96 = 714 and fit; four would make 920 and reach
    /// 160 above it.
    /// </summary>
    public static readonly Vector2 PanelHidden = new(0, -760);

    /// <summary>
    /// Distance between the centres of neighbouring category buttons; at 122 wide they stand 12
    /// apart.
    /// </summary>
    private const float CategoryPitch = 134f;
    private const int Columns = 8;
    private const float Cell = 170f;
    /// <summary>
    /// Cell and Row are also centre to centre. Around a 148 button they leave 22 across and 58
    /// down, and the 58 holds the name caption under the button.
    /// </summary>
    private const float Row = 206f;

    /// <summary>
    /// Call it once per root, as each call adds a full new set of controllers and objects.
    /// References are left on ui and on the components added here, and nothing is returned.
    /// </summary>
    public static void Build(SceneObject root, UIController ui)
    {
        var rocket = root.AddComponent<RocketHolderController>();
        var monster = root.AddComponent<MonsterHolderController>();
        var disaster = root.AddComponent<DisasterHolderController>();
        var plane = root.AddComponent<PlaneHolderrController>();
        var transformer = root.AddComponent<TransformerHolderController>();
        var universe = root.AddComponent<UniverseHolderController>();
        var all = root.AddComponent<AllTrapHolderController>();
        all.rocketHolder = rocket;
        all.monsterHolder = monster;
        all.disasterHolder = disaster;
        var eye = root.AddComponent<EyeController>();
        var keys = root.AddComponent<UIShortcuts>();
        keys.ui = ui;
        keys.eye = eye;

        // Has to come before the category bar, since CategoryButton takes its face from
        // ui.chooseSprites[0].
        ui.chooseSprites = UiIcons.ButtonFaces;
        ui.color = Color.FromHex("#FFF4C2");
        ui.ease = Ease.OutBack;
        // BuildPanel places its panels at this same PanelHidden, so the start position given to ui
        // matches where they lie.
        ui.startPos = PanelHidden;
        ui.endPos = PanelShown;

        // A RectTransform already on the root keeps its layout; only one added here is stretched.
        var rootRect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>().Stretch();
        // Built this early because the weapon buttons store a reference to it; the last line of
        // the method puts it back on top.
        var reward = BuildRewardPanel(rootRect, ui);
        // The order here doesn't matter, because controllers are looked up by their Panel value.
        // The whole array also goes to each weapon button, whose cooldown may belong to another
        // panel's controller.
        WeaponHolderController[] panels = [rocket, monster, disaster, plane, transformer, universe];

        // Bottom left, so the middle of the city stays free for taps.
        var bar = UiBuild.Rect(rootRect, "ChooseTrapHolder", new Vector2(0f, 0f), new Vector2(24, BarY), new Vector2(CategoryPitch * 6, 170),
            new Vector2(0f, 0.5f));
        eye.ChooseTrapHolder = bar;
        eye.btns.Add(bar.SceneObject);
        for (var i = 0; i < UIShortcuts.Categories.Length; i++)
        {
            // The position in UIShortcuts.Categories decides both the place on the bar and the
            // number in the key hint. The bar's width and the eye button's place assume six
            // entries.
            var holder = UIShortcuts.Categories[i];
            var face = CategoryButton(bar, holder, i, ui);
            eye.btnImg.Add(face);
        }

        foreach (var holder in UIShortcuts.Categories)
        {
            // First throws if no controller has this Panel value, so a new category needs an arm
            // in PanelOf and a controller in the array.
            var panel = panels.First(p => p.Panel == PanelOf(holder));
            var rect = BuildPanel(rootRect, holder, panel, panels, reward);
            switch (holder)
            {
                case ChooseHolderType.ChooseRocketHolder: ui.BtnRocketHolder = rect; break;
                case ChooseHolderType.ChooseMonsterHolder: ui.BtnMonsterHolder = rect; break;
                case ChooseHolderType.ChooseDisasterHolder: ui.BtnElementHolder = rect; break;
                case ChooseHolderType.ChoosePlaneHolder: ui.BtnPlaneHolder = rect; break;
                case ChooseHolderType.ChooseTransformerHolder: ui.BtnTransformerHolder = rect; break;
                case ChooseHolderType.ChooseUniverseHolder: ui.BtnUniverseHolder = rect; break;
            }
        }

        var strip = BuildStrip(rootRect, all);
        eye.btns.Add(strip.SceneObject);

        // Stands just right of the bar, at 134 * 6 + 44 = 848. It isn't added to eye.btns, unlike
        // the bar and the strip, which are the objects handed to the eye controller.
        var eyeButton = ToolButton(rootRect, "BtnEye", UiIcons.Eye(true), new Vector2(0f, 0f), new Vector2(CategoryPitch * 6 + 44, BarY - 34),
            eye.SwitchEye, 96f);
        eyeButton.SceneObject.AddComponent<EyeIcon>().eye = eye;
        ToolButton(rootRect, HomeButtonName, UiIcons.Home, new Vector2(0f, 1f), new Vector2(84, -84), ui.HomeButton);
        ToolButton(rootRect, "BtnReload", UiIcons.Reload, new Vector2(0f, 1f), new Vector2(214, -84), ui.ReloadScene);

        BuildExit(rootRect, ui);
        // Later siblings are drawn over earlier ones, so this lifts the reward panel above the
        // weapon panels, strip and exit panel made after it.
        reward.SceneObject.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Unlisted values give None rather than an exception.
    /// </summary>
    public static WeaponPanel PanelOf(ChooseHolderType holder) => holder switch
    {
        ChooseHolderType.ChooseRocketHolder => WeaponPanel.Rocket,
        ChooseHolderType.ChooseMonsterHolder => WeaponPanel.Monster,
        ChooseHolderType.ChooseDisasterHolder => WeaponPanel.Disaster,
        ChooseHolderType.ChoosePlaneHolder => WeaponPanel.Plane,
        ChooseHolderType.ChooseTransformerHolder => WeaponPanel.Transformer,
        ChooseHolderType.ChooseUniverseHolder => WeaponPanel.Universe,
        _ => WeaponPanel.None,
    };

    private static Image CategoryButton(RectTransform bar, ChooseHolderType holder, int index, UIController ui)
    {
        // Centres run from the bar's left end: index 0 lands at 67 and index 5 at 737, inside the
        // 804 wide bar.
        var face = UiBuild.Rect(bar, holder.ToString(), new Vector2(0f, 0.5f), new Vector2((index + 0.5f) * CategoryPitch, 14),
            new Vector2(122, 122), new Vector2(0.5f, 0.5f)).SceneObject.AddComponent<Image>();
        face.Sprite = ui.chooseSprites[0];
        face.Type = ImageType.Sliced;
        var icon = UiBuild.Icon(face, "Icon", UiIcons.Category(holder), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var button = face.SceneObject.AddComponent<Button>();
        // Each category has its own method on ui. The last arm catches universe and also any value
        // not listed, so a new category would open the universe panel until it gets an arm.
        Action toggle = holder switch
        {
            ChooseHolderType.ChooseRocketHolder => ui.ChoseTypeHolder,
            ChooseHolderType.ChooseMonsterHolder => ui.ChoseMonsterHolder,
            ChooseHolderType.ChooseDisasterHolder => ui.ChoseElementHolder,
            ChooseHolderType.ChoosePlaneHolder => ui.ChosePlaneHolder,
            ChooseHolderType.ChooseTransformerHolder => ui.ChoseTransformerHolder,
            _ => ui.ChoseUniverseHolder,
        };
        button.OnClick.AddPersistentListener(toggle);
        var details = face.SceneObject.AddComponent<BtnChooseHolderDetails>();
        details.chooseHolder = holder;
        details.icon = icon;
        details.image = face;
        details.text = MenuStyle.Caption(face, "Name", UiIcons.CategoryName(holder), new Vector2(0.5f, 0f), new Vector2(0, -42),
            new Vector2(CategoryPitch, 40), 26f);
        KeyHint(face, (index + 1).ToString());
        Tip(face, UiIcons.CategoryName(holder) + "  [" + (index + 1) + "]");
        return face;
    }

    /// <summary>
    /// Makes one category's panel, hidden and inactive, sized to fit the controller's offers. The
    /// returned rectangle is what Build stores on ui.
    /// </summary>
    private static RectTransform BuildPanel(RectTransform root, ChooseHolderType holder, WeaponHolderController panel,
        WeaponHolderController[] panels, RewardPanelController reward)
    {
        var offers = panel.Offers;
        var columns = Math.Min(Columns, offers.Count);
        // Rounds up without floating point: 10 offers give (10 + 7) / 8 = 2 rows, 8 give 1 and
        // none give 0.
        var rows = (offers.Count + Columns - 1) / Columns;
        var size = new Vector2(columns * Cell + 60, rows * Row + 96);
        // Cuts "Choose" off the enum name, so ChooseRocketHolder becomes "BtnRocketHolder". The
        // enum names must keep that prefix.
        var body = UiBuild.Panel(root, "Btn" + holder.ToString()["Choose".Length..], new Vector2(0.5f, 0f), PanelHidden, size,
            new Color(0.08f, 0.1f, 0.15f, 0.92f), 34f);
        // With the pivot on the lower edge, panels with different row counts share the same shown
        // and hidden offsets and grow upwards.
        body.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var accent = UiIcons.CategoryColour(holder);
        UiBuild.Panel(body, "Stripe", new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(size.X - 40, 6), accent, 3f).RaycastTarget = false;
        MenuStyle.Caption(body, "Title", UiIcons.CategoryName(holder), new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(600, 56), 40f);
        for (var i = 0; i < offers.Count; i++)
        {
            var (weapon, choose) = offers[i];
            var row = i / Columns;
            // A short last row is centred by its own count. With 10 offers the second row holds 2,
            // so their x values are -0.5 * 170 = -85 and 85.
            var inRow = Math.Min(Columns, offers.Count - row * Columns);
            var x = (i % Columns - (inRow - 1) / 2f) * Cell;
            // Measured up from the panel's bottom edge, to match the anchor in WeaponButton. Two
            // rows make the panel 508 high, so the rows stand at 508 - 96 - 103 + 14 = 323 and at
            // 117; the 96 leaves room for the title.
            var y = size.Y - 96 - row * Row - Row / 2f + 14;
            WeaponButton(body, weapon, choose, new Vector2(x, y), i, panels, reward);
        }
        body.SceneObject.SetActive(false);
        return body.RectTransform;
    }

    private static void WeaponButton(Image panel, RocketType weapon, Action choose, Vector2 at, int index,
        WeaponHolderController[] panels, RewardPanelController reward)
    {
        // Every offered weapon needs a catalogue row; without one the first use of row throws.
        var row = WeaponCatalogue.For(weapon)!;
        var rect = UiBuild.Rect(panel, WeaponButtonPrefix + weapon, new Vector2(0.5f, 0f), at, new Vector2(148, 148), new Vector2(0.5f, 0.5f));
        var face = rect.SceneObject.AddComponent<Image>();
        face.Sprite = UiIcons.ButtonFaces[0];
        face.Type = ImageType.Sliced;
        var sprite = ProgressPictures.Weapon(weapon);
        var icon = UiBuild.Icon(face, "Icon", sprite, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(124, 124));
        var button = rect.SceneObject.AddComponent<Button>();
        var details = rect.SceneObject.AddComponent<BtnTrapDetails1>();
        details.trapName = row.Label;
        details.rocketType = weapon;
        details.icon = icon;
        details.image = face;
        details.button = button;
        // Here the pair is the weapon's picture and the lock, whereas the strip's template puts
        // the two button faces in its field of the same name.
        details.chooseSprites = [sprite, UiIcons.Lock];
        details.rewardPanelController = reward;
        // A weapon that needs reward views gets no direct listener for choose. Its count and event
        // go into the details, which also hold the reward panel, so a click doesn't select it
        // through this wiring.
        if (row.RewardViews > 0)
        {
            details.haveReward = true;
            details.totalRewards = row.RewardViews;
            details.eventID = row.RewardButton ?? default;
            var badge = UiBuild.Icon(face, "AdBadge", UiIcons.AdBadge, new Vector2(1f, 1f), new Vector2(-14, -12), new Vector2(64, 64));
            details.adBadge = badge.SceneObject;
        }
        else
        {
            button.OnClick.AddPersistentListener(choose);
        }

        var overlay = CooldownOverlay(face, 124f);
        // The two lists are parallel: entry n of cooldownImgs belongs to entry n of
        // cooldownWeapons, so always add to both. The controller is picked by the row's
        // CooldownPanel, not by the panel showing the button. Without a match or a Flag, the
        // overlay isn't registered and stays hidden.
        if (panels.FirstOrDefault(p => p.Panel == row.CooldownPanel) is { } runner && row.Flag is not null)
        {
            runner.cooldownWeapons.Add(weapon);
            runner.cooldownImgs.Add(overlay);
        }

        // Only the first nine get a digit. The index counts across rows, so the ninth button,
        // first in the second row, shows 9.
        if (index < 9) KeyHint(face, (index + 1).ToString());
        var name = MenuStyle.Caption(face, "Name", row.Label, new Vector2(0.5f, 0f), new Vector2(0, -42), new Vector2(168, 40), 24f);
        // Captions are 168 wide on a 170 pitch, so a long name has to shrink on one line instead
        // of wrapping or running into its neighbour.
        name.Wrap = false;
        name.BestFit = true;
        Tip(face, row.Label);
    }

    /// <summary>The dark radial sweep laid over a weapon button's icon while the weapon cools down; hidden until then.</summary>
    private static Image CooldownOverlay(Image face, float size)
    {
        var overlay = UiBuild.Rect(face, "Cooldown", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size)).SceneObject.AddComponent<Image>();
        overlay.Color = new Color(0.05f, 0.06f, 0.1f, 0.68f);
        overlay.Type = ImageType.Filled;
        overlay.FillMethod = FillMethod.Radial360;
        overlay.FillOrigin = 2;
        // The overlay covers the icon, so it must let the pointer through to the button beneath.
        overlay.RaycastTarget = false;
        overlay.CornerRadius = size * 0.18f;
        overlay.SceneObject.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Builds the bottom strip around one button template and gives both to SetupTrapBtn. No weapon
    /// buttons are made here.
    /// </summary>
    private static RectTransform BuildStrip(RectTransform root, AllTrapHolderController all)
    {
        var strip = UiBuild.Panel(root, "AllTrapStrip", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1640, 132),
            new Color(0.08f, 0.1f, 0.15f, 0.8f), 28f);
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var viewport = UiBuild.Rect(strip, "Viewport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1600, 124));
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Spacing = 12f;
        scroll.Padding = 10f;
        var content = UiBuild.Rect(viewport, "Content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100, 110));
        scroll.Content = content;

        // The template needs everything a strip button uses, since its details point at parts of
        // this same object. The 92 overlay matches the 92 icon.
        var template = SceneObject.CreateTemplate("BtnTrap");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(108, 108);
        var face = template.AddComponent<Image>();
        face.Sprite = UiIcons.ButtonFaces[0];
        face.Type = ImageType.Sliced;
        var icon = UiBuild.Icon(face, "Icon", UiIcons.Lock, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92, 92));
        var details = template.AddComponent<BtnTrapDetails>();
        details.button = template.AddComponent<Button>();
        details.image = face;
        details.icon = icon;
        details.cooldownImg = CooldownOverlay(face, 92f);
        details.chooseSprites = UiIcons.ButtonFaces;
        Tip(face, "");

        var setup = viewport.SceneObject.AddComponent<SetupTrapBtn>();
        setup.Content = content;
        setup.btnTrap = template;
        setup.allTrap = all;
        setup.simpleScroll = scroll;
        setup.color = Color.FromHex("#FFF4C2");
        setup.upDownSprites = [UiIcons.Chevron(up: true), UiIcons.Chevron(up: false)];
        // The strip slides as a whole, so the setup moves the strip's rectangle rather than the viewport's.
        setup.rectTransform = strip.RectTransform;
        // A child of the strip, so it moves along when the strip slides. It shows the down chevron
        // because the strip starts in its raised place.
        var toggle = ToolButton(strip, "BtnStripUpDown", UiIcons.Chevron(up: false), new Vector2(1f, 1f), new Vector2(-40, 34),
            setup.UpAndDown, 68f);
        // Child 0 is the "Glyph" image that ToolButton adds first; EyeIcon relies on the same
        // order.
        setup.upDownImg = toggle.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        return strip.RectTransform;
    }

    /// <summary>
    /// Returns the controller for the weapon buttons and also gives ui the panel and its box. The
    /// texts start empty because one panel serves all the reward weapons.
    /// </summary>
    private static RewardPanelController BuildRewardPanel(RectTransform root, UIController ui)
    {
        var panel = MenuStyle.PopUp(root, "RewardPanel", new Vector2(820, 700), out var box);
        var controller = panel.SceneObject.AddComponent<RewardPanelController>();
        controller.rewardRect = box.RectTransform;
        controller.Title = MenuStyle.Caption(box, "Title", "", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(620, 80), 52f);
        controller.Title.Bold = true;
        controller.icon = UiBuild.Icon(box, "Icon", UiIcons.Lock, new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(200, 200));
        controller.Description = MenuStyle.Caption(box, "Description", "", new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(740, 60), 38f);
        controller.timesTxt = MenuStyle.Caption(box, "Times", "", new Vector2(0.5f, 1f), new Vector2(0, -428), new Vector2(300, 60), 44f,
            MenuStyle.Accent);
        // No click action is passed; the button is handed to the controller through btnWatchAds
        // instead.
        var watch = UiBuild.Button(box, "BtnWatchAds", "WATCH", new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(420, 120),
            MenuStyle.Go, null, 46f);
        UiBuild.Icon(watch, "AdBadge", UiIcons.AdBadge, new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(104, 104));
        // Moves the label right to make room for the badge at the button's left end.
        if (watch.GetComponentInChildren<Text>() is { } watchLabel) watchLabel.RectTransform.AnchoredPosition = new Vector2(56, 0);
        controller.btnWatchAds = watch;
        CloseButton(box, "BtnRewardClose", ui.RewardPanelOff);
        ui.rewardPanel = panel.SceneObject;
        ui.rewardRect = box.RectTransform;
        return controller;
    }

    public const string ExitSettingsButtonName = "BtnExitSettings";

    private static void BuildExit(RectTransform root, UIController ui)
    {
        var panel = MenuStyle.PopUp(root, "ExitPanel", new Vector2(860, 580), out var box);
        MenuStyle.Title(box, "Leave this city?");
        MenuStyle.Caption(box, "Hint", "Back to the start menu. Your progress is kept.", new Vector2(0.5f, 1f), new Vector2(0, -170),
            new Vector2(780, 60), 34f);
        UiBuild.Button(box, ExitSettingsButtonName, "SETTINGS", new Vector2(0.5f, 0f), new Vector2(0, 215), new Vector2(400, 100),
            MenuStyle.Calm, ui.OpenDesktopSettings, 40f);
        // Uses the same ui.HomeButton as the home button in the corner, so a change to that method
        // affects both.
        UiBuild.Button(box, "BtnExitYes", "LEAVE", new Vector2(0.5f, 0f), new Vector2(-190, 70), new Vector2(320, 110), MenuStyle.Danger,
            ui.HomeButton, 42f);
        UiBuild.Button(box, "BtnExitNo", "STAY", new Vector2(0.5f, 0f), new Vector2(190, 70), new Vector2(320, 110), MenuStyle.Go,
            ui.ExitPanelOff, 42f);
        ui.ExitPanel = panel.SceneObject;
        ui.ExitRect = box.RectTransform;
    }

    private static Button CloseButton(Image box, string name, Action onClick) =>
        ToolButton(box, name, UiIcons.Close, new Vector2(1f, 1f), new Vector2(-56, -56), onClick, 80f, MenuStyle.Danger);

    /// <summary>
    /// Makes a square button whose parts scale with its size: at 110 the glyph is 68.2 wide and the
    /// corner radius 30.8. Keep "Glyph" as the first child, because callers find it by index.
    /// </summary>
    private static Button ToolButton(Component parent, string name, Sprite glyph, Vector2 anchor, Vector2 at, Action onClick,
        float size = 110f, Color? colour = null)
    {
        var face = UiBuild.Panel(parent, name, anchor, at, new Vector2(size), colour ?? new Color(0.1f, 0.13f, 0.2f, 0.85f), size * 0.28f);
        UiBuild.Icon(face, "Glyph", glyph, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.62f));
        var button = face.SceneObject.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        return button;
    }

    private static void KeyHint(Image face, string key)
    {
        var chip = UiBuild.Panel(face, "Key", new Vector2(0f, 1f), new Vector2(16, -16), new Vector2(34, 34), new Color(0f, 0f, 0f, 0.6f), 9f);
        chip.RaycastTarget = false;
        UiBuild.Label(chip, key, 24f, bold: true, inset: 0f);
    }

    /// <summary>
    /// Adds a hidden bubble above the face and a Tooltip that knows it. The strip's template passes
    /// an empty hint, as it stands for no particular weapon.
    /// </summary>
    private static void Tip(Image face, string hint)
    {
        var bubble = UiBuild.Panel(face, "Tooltip", new Vector2(0.5f, 1f), new Vector2(0, 44), new Vector2(300, 52),
            new Color(0.02f, 0.03f, 0.05f, 0.92f), 14f);
        // Otherwise the bubble could take the pointer from whatever it overlaps.
        bubble.RaycastTarget = false;
        var label = UiBuild.Label(bubble, hint, 28f, inset: 4f);
        var tip = face.SceneObject.AddComponent<Tooltip>();
        tip.infoLeft = hint;
        tip.bubble = bubble.SceneObject;
        tip.label = label;
        bubble.SceneObject.SetActive(false);
    }
}
