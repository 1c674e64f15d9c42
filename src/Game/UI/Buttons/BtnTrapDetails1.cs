using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Routines;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Vantor;

namespace Rubble.Game.UI.Buttons;

/// <summary>
/// A weapon button of a category panel. A locked one opens the reward panel; every rewarded ad watched to the end
/// counts one view, and at the total the button unlocks, selects its weapon on click, and the progress is saved.
/// </summary>
public sealed class BtnTrapDetails1 : Component
{
    public string trapName = "";
    public Button? button;
    public Text? text;
    public Image? image;
    public Sprite?[] chooseSprites = [null, null];
    public Image? icon;
    public bool isChoose;
    public RocketType rocketType;
    public EventID eventID;
    public Action<object?>? checkBtnTrapActive;
    public bool haveReward;
    public int totalRewards;
    public int currentReward;
    public RewardPanelController? rewardPanelController;
    public GameController? gameController;
    public UIController? uIController;
    public GameManager? gameManager;

    /// <summary>The "AD" badge shown on the button while it is locked.</summary>
    public SceneObject? adBadge;

    /// <summary>True from a watch press until that ad's result is over, so a second press asks for nothing.</summary>
    public bool IsWatching { get; private set; }

    protected override void Start()
    {
        uIController = UIController.Instance;
        gameController = GameController.Instance;
        gameManager = GameManager.Instance;
        SetupBtn();
        RestoreSavedProgress();
        checkBtnTrapActive = _ => CheckBtnTrapActive();
        this.RegisterListener(EventID.CheckBtnTrapActive, checkBtnTrapActive);
        if (!haveReward) button?.OnClick.AddListener(() => this.PostEvent(EventID.CheckBtnTrapActive));
        SetUpTrapReward();
        adBadge?.SetActive(IsLocked);
    }

    protected override void OnDestroy()
    {
        if (checkBtnTrapActive is not null && EventDispatcher.HasInstance)
            EventDispatcher.Instance.RemoveListener(EventID.CheckBtnTrapActive, checkBtnTrapActive);
    }

    public void SetupBtn()
    {
        image ??= GetComponent<Image>();
        if (icon is null && Transform.ChildCount > 0) icon = Transform.GetChild(0).SceneObject.GetComponent<Image>();
        button ??= GetComponent<Button>();
    }

    public bool IsLocked => haveReward && currentReward < totalRewards;

    /// <summary>
    /// Starts from the stored progress of a weapon the trap file keeps, so views watched and unlocks earned in an
    /// earlier city or run are not lost when the button is built again. Progress only ever moves forward here.
    /// </summary>
    private void RestoreSavedProgress()
    {
        if (!haveReward || !SavedRewardWeapons.Contains(rocketType)) return;
        var record = (gameManager ?? GameManager.Instance)?.saveGame?.trapData.trapInfos.FirstOrDefault(t => t.rocketType == rocketType);
        if (record is null) return;
        var views = record.haveReward ? Math.Clamp(record.currentViews, 0, totalRewards) : totalRewards;
        if (views <= currentReward) return;
        currentReward = views;
        if (currentReward >= totalRewards) haveReward = false;
    }

    public void SetUpTrapReward()
    {
        if (haveReward)
        {
            if (currentReward >= totalRewards) return;
            if (icon is not null && chooseSprites.ElementAtOrDefault(1) is { } locked) icon.Sprite = locked;
            button?.OnClick.AddListener(OpenRewardPanel);
        }
        else
        {
            if (currentReward <= 0 || currentReward < totalRewards) return;
            button?.OnClick.AddListener(() => this.PostEvent(eventID));
        }
    }

    private void OpenRewardPanel()
    {
        var ui = uIController ?? UIController.Instance;
        ui?.RewardPanelOn();
        if (rewardPanelController is { } panel)
        {
            if (panel.Title is not null) panel.Title.Content = trapName;
            if (panel.Description is not null) panel.Description.Content = "Watch Ads " + (totalRewards - currentReward) + " times to Unlock";
            if (panel.icon is not null) panel.icon.Sprite = chooseSprites.ElementAtOrDefault(0);
            if (panel.timesTxt is not null) panel.timesTxt.Content = currentReward + "/" + totalRewards;
        }
        AfterReward();
    }

    /// <summary>Hands the watch button to this button, after the panel's own wiring settles.</summary>
    public void AfterReward() => (uIController ?? UIController.Instance)?.StartRoutine(WireWatchButton());

    private IEnumerator WireWatchButton()
    {
        if (rewardPanelController?.btnWatchAds is not { } watch) yield break;
        watch.OnClick.RemoveAllListeners();
        yield return new WaitForSecondsRealtime(0.1f);
        watch.OnClick.AddListener(Watch);
        watch.Interactable = !IsWatching;
    }

    public void Watch()
    {
        if (IsWatching) return;
        IsWatching = true;
        if (rewardPanelController?.btnWatchAds is { } watch) watch.Interactable = false;
        VantorSDK.Tracking_AddEvent("watch_ads_get_" + trapName, null);
        VantorSDK.Ads_ShowRewardedAd(OnResult);
    }

    private void OnResult(ShowAdResultState state)
    {
        if (state == ShowAdResultState.Over)
        {
            IsWatching = false;
            if (rewardPanelController?.btnWatchAds is { } watch) watch.Interactable = true;
            return;
        }
        if (state != ShowAdResultState.Rewarded || !Exists) return;
        currentReward++;
        if (currentReward >= totalRewards)
        {
            haveReward = false;
            if (icon is not null) icon.Sprite = chooseSprites.ElementAtOrDefault(0);
            adBadge?.SetActive(false);
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(SelectUnlocked);
        }
        SaveReward();
        (uIController ?? UIController.Instance)?.RewardPanelOff();
        Log.Info("reward watched");
    }

    private void SelectUnlocked()
    {
        Transform.Parent?.SceneObject.SetActive(false);
        this.PostEvent(EventID.ResetTouch);
        if ((gameController ?? GameController.Instance) is { } controller) controller.rocketType = rocketType;
        this.PostEvent(EventID.CheckBtnTrapActive);
    }

    /// <summary>Writes the progress into this weapon's trap record (found by weapon, not by position) and saves the table.</summary>
    public void SaveReward()
    {
        if (!SavedRewardWeapons.Contains(rocketType)) return;
        var save = (gameManager ?? GameManager.Instance)?.saveGame;
        var table = save?.trapData ?? (uIController ?? UIController.Instance)?.trapData;
        var record = table?.trapInfos.FirstOrDefault(t => t.rocketType == rocketType);
        if (record is null)
        {
            Log.Warning($"reward: no trap record for {rocketType}; progress {currentReward}/{totalRewards} not saved");
            return;
        }
        record.currentViews = currentReward;
        record.haveReward = haveReward;
        save?.SaveTrapValues();
    }

    /// <summary>The weapons whose reward progress the trap file keeps (positions 24 to 29 of the table).</summary>
    public static readonly RocketType[] SavedRewardWeapons =
        [RocketType.Bus, RocketType.Helicopter, RocketType.UFOShoot, RocketType.RainKick, RocketType.Godzilla, RocketType.KingKong];

    public void CheckBtnTrapActive()
    {
        var ui = uIController ?? UIController.Instance;
        if (ui is null) return;
        ui.chooseHolder = ChooseHolderType.None;
        var selected = (gameController ?? GameController.Instance)?.rocketType == rocketType;
        if (image is not null && ui.chooseSprites.Length > 1) image.Sprite = ui.chooseSprites[selected ? 1 : 0];
        if (icon is not null) icon.Color = selected ? ui.color : Color.White;
    }
}
