using Rubble.Engine.Core;
using Rubble.Engine.InputSystem;
using Rubble.Game.Core.Observer;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.UI;

/// <summary>
/// The in-game keyboard: with no category panel open, 1 to 6 open the panels; with one open, 1 to 9 pick its
/// n-th weapon (the button's own click, so locks and highlights behave as with the pointer). Tab hides or shows
/// the weapon bar; Esc closes an open popup or category panel first, else opens the exit panel (which a second Esc
/// closes as a popup).
/// </summary>
public sealed class UIShortcuts : Component, IClaimsEscape
{
    private static readonly Key[] Digits =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    /// <summary>The category order of the keys, as the category bar shows them.</summary>
    public static readonly ChooseHolderType[] Categories =
    [
        ChooseHolderType.ChooseRocketHolder, ChooseHolderType.ChooseMonsterHolder, ChooseHolderType.ChooseDisasterHolder,
        ChooseHolderType.ChoosePlaneHolder, ChooseHolderType.ChooseTransformerHolder, ChooseHolderType.ChooseUniverseHolder,
    ];

    public UIController? ui;
    public EyeController? eye;

    protected override void Update()
    {
        ui ??= GetComponent<UIController>();
        if (ui is null) return;
        if (Input.GetKeyDown(Key.Tab)) eye?.SwitchEye();
        if (Input.GetKeyDown(Key.Escape)) Escape(ui);
        for (var i = 0; i < Digits.Length; i++)
            if (Input.GetKeyDown(Digits[i])) Digit(ui, i);
    }

    private static void Escape(UIController ui)
    {
        // An open popup (the reward, exit or settings panel) takes Escape first and closes itself.
        if (PopUpEvent.Registered?.ClaimsEscapeNow == true) return;
        if (ui.IsOpen(ui.rewardPanel)) ui.RewardPanelOff();
        else if (ui.OpenPanel is not null) ui.Toggle(ui.chooseHolder);
        else if (ui.IsOpen(ui.ExitPanel)) ui.ExitPanelOff();
        else ui.ExitPanelOn();
    }

    private static void Digit(UIController ui, int index)
    {
        if (ui.OpenPanel is { } panel)
        {
            var buttons = panel.GetComponentsInChildren<Engine.UI.Button>().Where(b => b.Name.StartsWith(WeaponButtonPrefix, StringComparison.Ordinal)).ToList();
            if (index < buttons.Count) buttons[index].Press();
            return;
        }
        if (index >= Categories.Length) return;
        ui.Toggle(Categories[index]);
        ui.PostEvent(EventID.CheckHolderBtnTrapActive);
    }

    public const string WeaponButtonPrefix = "Btn";
}
