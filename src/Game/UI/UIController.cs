/*
 * Runs the in-game panels, the third-map rating prompt, the detonate button and the interstitial
 * counter. Category panels go through Toggle, which slides one in, records it in chooseHolder and
 * hides the rest. The other panels use Open and Close, which scale a body and switch its panel
 * object, except that the exit and reward panels go to PopUpEvent when they carry a UIScene. Two
 * dictionaries hold what is still in motion, so that a reversal can cancel it: each new open or
 * close must clear the earlier entry before starting its own. The tweens and waits started here
 * run on real time, so they do not depend on game time.
 */
using System.Collections;
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Routines;
using Rubble.Engine.Scenes;
using Rubble.Engine.Storage;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Rubble.Game.Core.GameCommon;
using Rubble.Game.UI.Popups;
using Vantor;

namespace Rubble.Game.UI;

/// <summary>
/// The in-game user interface's scene singleton. It holds the weapons' cooldown flags: the category panels set
/// and clear them, the strike dispatcher reads them. The panels themselves hang off this component.
/// </summary>
public sealed class UIController : SingletonBind<UIController>
{
    /// <summary>
    /// The category that counts as open, None when all are closed. Toggle compares against it to
    /// choose between opening and closing, so change it through Toggle; a direct write would leave
    /// it out of step with the panels on screen.
    /// </summary>
    public ChooseHolderType chooseHolder = ChooseHolderType.None;
    public TrapData? trapData;
    public List<TrapInfo> trapInfos = [];
    public int totalUseTrapToShowInterAds = 6;
    public int currentUseTrap;
    /// <summary>The rating popup the prompt opens; absent in a scene built without one.</summary>
    public RateManager? RatePopup;
    public int rocketTye;
    public RectTransform? BtnRocketHolder;
    public RectTransform? BtnMonsterHolder;
    public RectTransform? BtnElementHolder;
    public RectTransform? BtnPlaneHolder;
    public RectTransform? BtnUniverseHolder;
    public RectTransform? BtnTransformerHolder;
    public Ease ease = Ease.OutBack;
    public Color color = Color.White;
    public Sprite[] chooseSprites = [];
    /// <summary>
    /// Where Hide parks a category panel, and so where its next slide begins; endPos is where that
    /// slide stops.
    /// </summary>
    public Vector2 startPos;
    public Vector2 endPos;
    public GameController? gameController;
    public SceneObject? btnC4Bomb;
    public SceneObject? selectMapPanel;
    public SceneObject? settingsPanel;
    /// <summary>The desktop settings screen, opened from the settings panel and the exit panel.</summary>
    public DesktopSettingsController? desktopSettings;
    public SceneObject? ExitPanel;
    public RectTransform? settingsRect;
    public RectTransform? ExitRect;
    public SceneObject? rewardPanel;
    public RectTransform? rewardRect;
    public Image? backSetting;
    public SceneObject? achievementPanel;
    public RectTransform? AchievePanel;
    public Action<object?>? activec4Btn;
    public SceneObject? fadeOutImg;
    public SceneObject? logo;
    public SceneObject? MainMenu;
    /// <summary>
    /// Menu buttons that stop reacting while the settings panel is open; they stay visible, unlike
    /// those in listHideBtns, which are switched off while the map panel shows.
    /// </summary>
    public List<SceneObject> listBtnMenu = [];
    public List<SceneObject> listHideBtns = [];

    public bool isRocketCooldown;
    public bool isManyRocketsCooldown;
    public bool isNuclearCooldown;
    public bool isBombCooldown;
    public bool isDinasaurCooldown;
    public bool isFlyDinasaurCooldown;
    public bool isMamutCooldown;
    public bool isGiantWormCooldown;
    public bool isEarthquakeCooldown;
    public bool isC4Cooldown;
    public bool isLightningCooldown;
    public bool isMultiLightningCooldown;
    public bool isVolcanoCooldown;
    public bool isPlaneBombCooldown;
    public bool isPlaneShootCooldown;
    public bool isUFOCooldown;
    public bool isBalloonCooldown;
    public bool isSpikeWheelCooldown;
    public bool isGasCooldown;
    public bool isBombiCooldown;
    public bool isFireworkCooldown;
    public bool isTornadoCooldown;
    public bool MagneticStormCooldown;
    public bool isBlackHoleCooldown;
    public bool isMeteorCooldown;
    public bool isBusCooldown;
    public bool isHelicopterCooldown;
    public bool isUFOShootCooldown;
    public bool isRainKickCooldown;
    public bool isGodzillaCooldown;
    public bool isGodzillaBeamCooldown;
    public bool isKongCooldown;
    public bool isHulkCooldown;
    public bool isOptimusCooldown;
    public bool isCellCooldown;
    public bool isThorCooldown;
    public bool isSonTinhCooldown;
    public bool isMermaidCooldown;

    /// <summary>The panel bodies' pending close routines, stopped when the panel opens again.</summary>
    private readonly Dictionary<SceneObject, RoutineHandle> _closing = new();

    /// <summary>The open tweens of the panel bodies, killed when the panel closes during them.</summary>
    private readonly Dictionary<RectTransform, Tween> _opening = new();

    protected override void Start()
    {
        trapData = Resources.Load<TrapData>(ResourceNames.TrapData);
        // Falls back to an empty list when the asset or its list is missing, so readers can loop
        // over it without a null check.
        trapInfos = trapData?.trapInfos ?? [];
        gameController = GameController.Instance;
        // The lambda only fits the parameterless method to the listener's signature; the event's
        // argument is ignored.
        activec4Btn = _ => AcitiveBtnC4();
        this.RegisterListener(EventID.ActiveBtnC4, activec4Btn);
        // Prompts an unrated player on every third map choice: counts 3, 6 and 9 pass, 4 and 5 do
        // not. Zero needs its own test because 0 % 3 is also 0, which would prompt before any map
        // was chosen.
        if (Preferences.GetInt(RatedKey) != 1 && MapChoosing.currentChooseMapTimes != 0 && MapChoosing.currentChooseMapTimes % 3 == 0)
            ShowRateUs();
    }

    /// <summary>
    /// Must stay the same string as RateManager.IsRatedKey: OnRate stores 1 under that key, and
    /// Start reads it here to stop prompting.
    /// </summary>
    public const string RatedKey = "is_rated";

    public void ChoseTypeHolder() => Toggle(ChooseHolderType.ChooseRocketHolder);

    public void ChoseMonsterHolder()
    {
        // Logs the category open before the click, since Toggle has not changed it yet.
        Log.Info(chooseHolder.ToString());
        Toggle(ChooseHolderType.ChooseMonsterHolder);
    }

    public void ChoseElementHolder()
    {
        Log.Info(chooseHolder.ToString());
        Toggle(ChooseHolderType.ChooseDisasterHolder);
    }

    public void ChosePlaneHolder()
    {
        Log.Info(chooseHolder.ToString());
        Toggle(ChooseHolderType.ChoosePlaneHolder);
    }

    public void ChoseUniverseHolder() => Toggle(ChooseHolderType.ChooseUniverseHolder);

    public void ChoseTransformerHolder() => Toggle(ChooseHolderType.ChooseTransformerHolder);

    /// <summary>Opens or closes a category panel by its kind (the keyboard's way in).</summary>
    public void Toggle(ChooseHolderType holder)
    {
        // Null when the scene lacks that panel; the category is still recorded as open then, but
        // OpenPanel returns null for it.
        var rect = PanelOf(holder);
        if (chooseHolder == holder)
        {
            Hide(rect);
            chooseHolder = ChooseHolderType.None;
        }
        else
        {
            if (rect is not null)
            {
                rect.SceneObject.SetActive(true);
                KillOpening(rect);
                // Starts from wherever the panel stands, which is startPos after a Hide. The entry
                // is dropped on completion, so the dictionary keeps only slides that can still be
                // killed.
                _opening[rect] = rect.TweenAnchoredPosition(endPos, 0.2f).SetEase(ease).SetRealTime().SetLink(rect.SceneObject)
                    .OnComplete(() => _opening.Remove(rect));
            }
            chooseHolder = holder;
        }
        // Has to run after chooseHolder is updated, or it would hide the panel just opened. With
        // rockets open, Toggle on monsters sets chooseHolder to monsters, then hides rockets and
        // the other four. After a close it is None, so all six are hidden; hiding one twice
        // changes nothing.
        foreach (var other in Enum.GetValues<ChooseHolderType>())
            if (other != ChooseHolderType.None && other != chooseHolder) Hide(PanelOf(other));
    }

    /// <summary>The rectangle of a category panel; null for <see cref="ChooseHolderType.None"/> or one the scene lacks.</summary>
    public RectTransform? PanelOf(ChooseHolderType holder) => holder switch
    {
        ChooseHolderType.ChooseRocketHolder => BtnRocketHolder,
        ChooseHolderType.ChooseMonsterHolder => BtnMonsterHolder,
        ChooseHolderType.ChooseDisasterHolder => BtnElementHolder,
        ChooseHolderType.ChoosePlaneHolder => BtnPlaneHolder,
        ChooseHolderType.ChooseUniverseHolder => BtnUniverseHolder,
        ChooseHolderType.ChooseTransformerHolder => BtnTransformerHolder,
        _ => null,
    };

    /// <summary>The category panel that is open and showing, if any.</summary>
    public RectTransform? OpenPanel => PanelOf(chooseHolder) is { SceneObject.ActiveSelf: true } rect ? rect : null;

    private void Hide(RectTransform? rect)
    {
        if (rect is null) return;
        // A slide still running would carry the hidden panel back into view.
        KillOpening(rect);
        rect.SceneObject.SetActive(false);
        // Snaps back without a tween, so the next open slides the whole way from startPos.
        rect.AnchoredPosition = startPos;
    }

    public void ChoosePanelOn()
    {
        selectMapPanel?.SetActive(true);
        foreach (var hidden in listHideBtns) hidden.SetActive(false);
    }

    public void ChoosePanelOff() => StartRoutine(ChoosePanelOffDelay());

    private IEnumerator ChoosePanelOffDelay()
    {
        backSetting?.TweenAlpha(0f, 0.1f).SetRealTime();
        this.PostEvent(EventID.HideToolTipsEvent);
        // As long as the fade above, so the map panel goes and the hidden buttons return when the
        // backdrop has faded.
        yield return new WaitForSecondsRealtime(0.1f);
        selectMapPanel?.SetActive(false);
        foreach (var hidden in listHideBtns) hidden.SetActive(true);
    }

    public void SettingsPanelOn()
    {
        if (backSetting is not null) backSetting.Color = backSetting.Color.WithAlpha(0f);
        Open(settingsPanel, settingsRect, Ease.OutBack, 0.2f);
        // Keeps clicks from reaching the menu behind the settings; a scene without a main menu has
        // nothing to disable.
        if (MainMenu is not null) SetMenuButtonsLive(false);
        if (logo is { ActiveSelf: true }) logo.SetActive(false);
    }

    public void SettingsPanelOff()
    {
        backSetting?.TweenAlpha(0f, 0.1f).SetRealTime();
        // The logo and menu buttons come back only after the 0.2 s shrink. If the settings reopen
        // sooner, Open stops the pending routine and this callback never runs, so the menu stays
        // disabled under the open panel.
        Close(settingsPanel, settingsRect, Ease.InBack, 0.2f, () =>
        {
            if (logo is { ActiveSelf: false }) logo.SetActive(true);
            if (MainMenu is not null) SetMenuButtonsLive(true);
        });
    }

    private void SetMenuButtonsLive(bool live)
    {
        foreach (var button in listBtnMenu)
        {
            // Both are switched because a button may carry either component; one that is missing
            // is skipped.
            if (button.GetComponent<Image>() is { } image) image.RaycastTarget = live;
            if (button.GetComponent<EventTrigger>() is { } trigger) trigger.Enabled = live;
        }
    }

    // The exit and reward panels are popups: they grow and shrink like every other panel of the game (a bare panel
    // without its popup falls back to the plain scale tweens).
    public void ExitPanelOn()
    {
        if (OpenAsPopUp(ExitPanel)) return;
        Open(ExitPanel, ExitRect, Ease.OutBack, 0.2f);
    }

    /// <summary>Closes the exit panel, leaving it collapsed, so the next open pops it again.</summary>
    public void ExitPanelOff()
    {
        if (CloseAsPopUp(ExitPanel)) return;
        // Without a popup it closes at once, with no shrink and no pending routine. The zero scale
        // gives the next Open something to grow from.
        if (ExitRect is not null)
        {
            KillOpening(ExitRect);
            ExitRect.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        ExitPanel?.SetActive(false);
    }

    public void AchievementPanelOn() => Open(achievementPanel, AchievePanel, Ease.OutBack, 0.2f);

    /// <summary>
    /// Leaves to the game rather than back to the settings: the settings panel is switched off as
    /// well once the shrink ends.
    /// </summary>
    public void AchievementPanelOff() =>
        Close(achievementPanel, AchievePanel, Ease.InBack, 0.2f, () => settingsPanel?.SetActive(false));

    public void RewardPanelOn()
    {
        if (OpenAsPopUp(rewardPanel)) return;
        Open(rewardPanel, rewardRect, Ease.OutElastic, 0.3f);
    }

    public void RewardPanelOff()
    {
        if (CloseAsPopUp(rewardPanel)) return;
        Close(rewardPanel, rewardRect, Ease.InBack, 0.3f, null);
    }

    /// <summary>
    /// False means the panel is null or has no UIScene, and tells the caller to use the plain scale
    /// tweens instead.
    /// </summary>
    private static bool OpenAsPopUp(SceneObject? panel)
    {
        if (panel?.GetComponent<UIScene>() is not { } scene) return false;
        PopUpEvent.Instance.PopUp_On(scene);
        return true;
    }

    private static bool CloseAsPopUp(SceneObject? panel)
    {
        if (panel?.GetComponent<UIScene>() is not { } scene) return false;
        PopUpEvent.Instance.PopUp_Off(scene);
        return true;
    }

    /// <summary>
    /// A panel that is shrinking is still active, so the pending close is checked too. Escape then
    /// treats it as closed already and moves on to its next choice.
    /// </summary>
    public bool IsOpen(SceneObject? panel) => PopUpEvent.Showing(panel) && (panel is null || !_closing.ContainsKey(panel));

    private void Open(SceneObject? panel, RectTransform? body, Ease easing, float seconds)
    {
        // A close still waiting would switch the reopened panel off when its time ran out.
        // Stopping it also discards its follow-up action.
        if (panel is not null && _closing.Remove(panel, out var pending)) pending.Stop();
        panel?.SetActive(true);
        if (body is null) return;
        KillOpening(body);
        _opening[body] = body.Transform.TweenScale(1f, seconds).SetEase(easing).SetRealTime().SetLink(body.SceneObject)
            .OnComplete(() => _opening.Remove(body));
    }

    private void Close(SceneObject? panel, RectTransform? body, Ease easing, float seconds, Action? then)
    {
        if (body is not null)
        {
            // Otherwise the growth and the shrink would both drive the body's scale.
            KillOpening(body);
            body.Transform.TweenScale(0f, seconds).SetEase(easing).SetRealTime().SetLink(body.SceneObject);
        }
        // With no panel object there is nothing to switch off later, so the follow-up runs at
        // once, without waiting for the body's shrink.
        if (panel is null)
        {
            then?.Invoke();
            return;
        }
        // A second close restarts the wait and replaces the first one's follow-up, so each panel
        // has one routine pending and its action runs once.
        if (_closing.Remove(panel, out var earlier)) earlier.Stop();
        _closing[panel] = StartRoutine(CloseAfter(panel, seconds, then));
    }

    private IEnumerator CloseAfter(SceneObject panel, float seconds, Action? then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        // Cleared before the follow-up runs, so that code called from it no longer finds the panel
        // marked as closing.
        _closing.Remove(panel);
        panel.SetActive(false);
        then?.Invoke();
    }

    private void KillOpening(RectTransform body)
    {
        // Does nothing when no open tween is recorded, so callers need not check first.
        if (_opening.Remove(body, out var tween)) tween.Kill();
    }

    public void OpenDesktopSettings() => desktopSettings?.Open();

    /// <summary>
    /// Goes to the scene at build index 0.
    /// </summary>
    public void HomeButton() => LoadSceneAsync.Instance.LoadScene(0);

    public void ReloadScene() => SceneManager.LoadScene(SceneManager.ActiveScene.BuildIndex);

    /// <summary>The detonate button: blows every planted charge and hides itself until the next one is planted.</summary>
    public void ActivateC4()
    {
        this.PostEvent(EventID.ActivateC4);
        btnC4Bomb?.SetActive(false);
    }

    /// <summary>
    /// Start registers this for ActiveBtnC4, so posting that event brings back the button
    /// ActivateC4 hid.
    /// </summary>
    public void AcitiveBtnC4() => btnC4Bomb?.SetActive(true);

    /// <summary>Counts a weapon pick; every <see cref="totalUseTrapToShowInterAds"/>-th asks for an interstitial.</summary>
    public void ShowInterWhenUseTrap()
    {
        // With the threshold at 6, picks 1 to 5 return early; the sixth resets the count to 0 and
        // asks, and the next request comes at pick 12. A threshold of 1 or less asks on every
        // pick.
        currentUseTrap++;
        if (currentUseTrap < totalUseTrapToShowInterAds) return;
        currentUseTrap = 0;
        VantorSDK.Ads_ShowInterstitialsAd(null);
    }

    public void ShowRateUs()
    {
        if (RatePopup is null)
        {
            Log.Info("show rate panel skipped: no rating popup in this scene");
            return;
        }
        RatePopup.SceneObject.SetActive(true);
        // False hides the rate button only at first: the routine Setup starts switches it on
        // again, and the later button after its 3 s.
        RatePopup.Setup(false);
        Log.Info("show rate panel");
    }
}
