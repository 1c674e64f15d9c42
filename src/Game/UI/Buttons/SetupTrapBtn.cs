using System.Collections;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Engine.UI;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Rubble.Game.Progress;
using Rubble.Game.UI.Panels;

namespace Rubble.Game.UI.Buttons;

/// <summary>
/// The all-weapons strip: one button per trap record in a snapping scroll view. Each of the first buttons selects
/// the matching entry of the all-weapons list and shows that weapon's own icon; the rest have no click. The strip
/// slides down out of the way and back.
/// </summary>
public sealed class SetupTrapBtn : Component
{
    public GameController? gameController;
    public Image? upDownImg;
    public Sprite?[] upDownSprites = [null, null];
    public RectTransform? Content;
    public SceneObject? btnTrap;
    public TrapData? trapData;
    public List<TrapInfo> trapInfos = [];
    public List<BtnTrapDetails> btnTrapDetails = [];
    public AllTrapHolderController? allTrap;
    public List<Action> uiActions = [];
    public ScrollView? simpleScroll;
    public RectTransform? rectTransform;
    public bool isUp = true;
    public Color color = Color.White;

    /// <summary>True once every button the list covers has its weapon and click.</summary>
    public bool IsBound { get; private set; }

    protected override void Start()
    {
        gameController = GameController.Instance;
        rectTransform = GetComponent<RectTransform>();
        simpleScroll ??= GetComponent<ScrollView>();
        trapData = Resources.Load<TrapData>(ResourceNames.TrapData);
        trapInfos = trapData?.trapInfos ?? [];
        StartRoutine(Build());
        // A pick from a category panel moves the strip's highlight too.
        _refresh = _ => CheckActiveTrap();
        this.RegisterListener(EventID.CheckBtnTrapActive, _refresh);
        this.RegisterListener(EventID.ResetTouch, _refresh);
    }

    private Action<object?>? _refresh;

    protected override void OnDestroy()
    {
        if (_refresh is null || !EventDispatcher.HasInstance) return;
        EventDispatcher.Instance.RemoveListener(EventID.CheckBtnTrapActive, _refresh);
        EventDispatcher.Instance.RemoveListener(EventID.ResetTouch, _refresh);
    }

    private IEnumerator Build()
    {
        Log.Info("trap " + trapInfos.Count);
        if (btnTrap is not null && simpleScroll is not null)
            foreach (var _ in trapInfos) simpleScroll.AddToBack(btnTrap);
        yield return WaitForEndOfFrame.Instance;

        btnTrapDetails.Clear();
        if (Content is not null)
            for (var i = 0; i < Content.Transform.ChildCount; i++)
                if (Content.Transform.GetChild(i).SceneObject.GetComponent<BtnTrapDetails>() is { } details) btnTrapDetails.Add(details);
        simpleScroll?.NextPanel();
        simpleScroll?.NextPanel();
        yield return new WaitForSeconds(0.2f);
        // The list may still be filling when the strip starts.
        while (allTrap is not null && allTrap.uiActions.Count == 0) yield return null;
        Bind();
    }

    private void Bind()
    {
        var actions = allTrap?.uiActions ?? [];
        var weapons = allTrap?.uiWeapons ?? [];
        var count = Math.Min(actions.Count, btnTrapDetails.Count);
        for (var i = 0; i < count; i++)
        {
            var details = btnTrapDetails[i];
            var weapon = i < weapons.Count ? weapons[i] : trapInfos.ElementAtOrDefault(i)?.rocketType ?? RocketType.none;
            details.rocketType = weapon;
            details.trapInfo = trapInfos.FirstOrDefault(t => t.rocketType == weapon);
            if (details.icon is not null)
                details.icon.Sprite = details.trapInfo?.icon ?? Resources.Load<Sprite>(ResourceNames.WeaponIcon(weapon));
            if (details.text is not null) details.text.Content = WeaponCatalogue.For(weapon)?.Label ?? weapon.ToString();
            if (details.button is { } button)
            {
                var choose = actions[i];
                button.OnClick.AddListener(choose);
                button.OnClick.AddListener(CheckActiveTrap);
            }
            if (details.GetComponent<Tooltip>() is { } tip) tip.infoLeft = WeaponCatalogue.For(weapon)?.Label ?? "";
            ShowCooldownOn(details);
        }
        uiActions = actions.Take(count).ToList();
        RemoveUnbound(count);
        IsBound = true;
        CheckActiveTrap();
    }

    /// <summary>The panel that runs the weapon's cooldown shows it on the strip button as well as on its own.</summary>
    private void ShowCooldownOn(BtnTrapDetails details)
    {
        if (details.cooldownImg is not { } overlay) return;
        var runs = WeaponCatalogue.For(details.rocketType)?.CooldownPanel;
        var runner = allTrap?.GetComponents<WeaponHolderController>().FirstOrDefault(p => p.Panel == runs);
        if (runner is null || !runner.CooldownRows.Any(r => r.Type == details.rocketType))
        {
            overlay.SceneObject.SetActive(false);
            return;
        }
        runner.AddCooldownOverlay(details.rocketType, overlay);
    }

    /// <summary>
    /// The strip makes a button per trap record, but only the all-weapons list's entries have a selection: a button
    /// with no click would read as a weapon locked for good, so the extra ones leave the strip.
    /// </summary>
    private void RemoveUnbound(int bound)
    {
        if (btnTrapDetails.Count <= bound) return;
        for (var i = btnTrapDetails.Count - 1; i >= bound; i--)
        {
            var extra = btnTrapDetails[i].SceneObject;
            extra.Transform.SetParent(null);
            SceneObject.Destroy(extra);
            btnTrapDetails.RemoveAt(i);
        }
        Log.Info("trap buttons without a selection removed: " + (trapInfos.Count - bound));
        simpleScroll?.LayoutPanels();
    }

    public void CheckActiveTrap()
    {
        var selected = (gameController ?? GameController.Instance)?.rocketType;
        foreach (var details in btnTrapDetails)
        {
            details.isChoose = details.rocketType == selected && details.rocketType != RocketType.none;
            if (details.image is not null) details.image.Sprite = details.chooseSprites.ElementAtOrDefault(details.isChoose ? 1 : 0);
            if (details.icon is not null) details.icon.Color = details.isChoose ? color : Color.White;
        }
    }

    public void UpAndDown()
    {
        if (upDownImg is not null) upDownImg.Sprite = upDownSprites.ElementAtOrDefault(isUp ? 0 : 1);
        rectTransform?.TweenAnchoredPositionY(isUp ? -125f : 0f, 0.3f).SetRealTime().SetLink(SceneObject);
        isUp = !isUp;
    }
}
